/*
 * Drives the load manager through Lua scripts and checks the order in which groups finish, which
 * copy of a bundle wins, what the manifest and the name table change, and how damaged files and
 * unsafe paths are turned away. The constructor lays out the shipped bundles; a test adds store
 * copies or further bundles, runs a script, steps the game and then reads the notes, the cache and
 * the logs. Queued loads advance with the steps, while direct reads are done when the call
 * returns, so many tests depend on whether they look before or after a step. For answers from a
 * server, Download plays a whole exchange against a peer that lives only for that call.
 */
using System.Text;
using GameCore;
using Mox.Load;
using static Mox.Tests.TestContent;

namespace Mox.Tests;

public sealed class LoadManagerTests : IDisposable
{
    private static readonly byte[] Remote = BundleFile("new/d.vesk", ("Note.txt", "downloaded"));

    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public LoadManagerTests()
    {
        foreach (string name in (string[])["a", "b", "c"])
            _game.Write($"Data/Bundles/{name}.vesk/Note.txt", $"shipped {name}");
        _game.Write("Data/Bundles/ui/common.vesk/Panel.png", Png());
        // The template uses the picture of the other bundle, which makes ui/common.vesk a
        // dependency of ui/row.vesk.
        _game.Write("Data/Bundles/ui/row.vesk/Row.template.json", ImageTemplate("Row", "ui/common.vesk/Panel"));
        // Starts with a byte order mark, while the tests expect plain "shipped": reading as text
        // has to drop it.
        _game.Write("Data/Stream/motd.txt", "\ufeffshipped");
        _notes = new Notes(_game);
        _game.Run("L, C = Mox.Load.LoadManager, Mox.Asset.CacheManager");
    }

    /// <summary>
    /// Every file under the test's folder that lies outside the game directory, so a stray or
    /// unfinished file shows up as well as a stored bundle.
    /// </summary>
    private List<string> Stored => [.. Directory.GetFiles(_game.Folder, "*", SearchOption.AllDirectories)
        .Where(file => !file.StartsWith(_game.World.Options.GameDirectory))];

    public void Dispose()
    {
        // The switch is static and outlives the game; left on, it would put "Load begin" lines
        // into the logs of later tests.
        LoadManager.debug = false;
        _game.Dispose();
    }

    [Fact]
    public void GroupsAreServedInTurnAndASecondOfOneNameOnlyAddsItsCallback()
    {
        // All calls come before the first step, so the second "g" finds the first one still
        // waiting. It joins that group: its callback is kept, its path c.vesk is not loaded.
        _game.Run("""
            L.debug = true
            L.Load("g", { "a.vesk", "missing.vesk", "a.vesk" }, function() hear("first"); error("boom") end)
            L.LoadBindInt("h", { "b.vesk" }, function(n) hear("next " .. n) end, 7)
            L.LoadBindString("g", { "c.vesk" }, hear, "joined")
            """);
        _game.Step(10);

        // "joined" comes before "next 7" because it belongs to the first group, and the error
        // thrown by the callback before it does not stop it.
        Assert.Equal(["first", "joined", "next 7"], _notes.All);
        // a.vesk is listed twice but begun once, and nothing begins for c.vesk.
        Assert.Equal(["Load begin:g a.vesk", "Load begin:g missing.vesk", "Load begin:h b.vesk"], TakeBeginnings());
        Assert.Contains("boom", Assert.Single(_game.TakeErrors()));
        _game.Run("""assert(C.HasObj("a.vesk") and not C.HasObj("c.vesk") and not C.HasObj("missing.vesk"))""");
    }

    [Fact]
    public void AnEmptyGroupFinishesInTheCallAndACachedOneAtTheNextStep()
    {
        // ReadABInSteam has a.vesk in the cache before the groups are made. Blank paths are
        // dropped, so the first group has nothing to load and reports no progress.
        _game.Run("""
            L.ReadABInSteam("a.vesk")
            L.LoadProgress("blank", { " ", "" }, note("progress"), note("blank"))
            L.LoadSingle("a.vesk", note("cached"))
            """);
        // No step has been taken yet: the empty group calls back inside the call, while the cached
        // one waits for its turn.
        Assert.Equal(["blank"], _notes.All);
        _game.Step();
        Assert.Equal(["blank", "cached"], _notes.All);
    }

    [Fact]
    public void AGroupOfCachedPathsBehindALoadFinishesBeforeTheGroupAfterItStarts()
    {
        // The middle group needs no loading and could finish at once. Its callback notes whether
        // c.vesk is cached by then, which shows if the group behind it started too early.
        _game.Run("""
            L.ReadABInSteam("a.vesk")
            L.Load("loads", { "b.vesk" }, note("loads"))
            L.Load("cached", { "a.vesk" }, function() hear("cached, c " .. tostring(C.HasObj("c.vesk"))) end)
            L.Load("after", { "c.vesk" }, note("after"))
            """);
        _game.StepUntil(() => _notes.All.Length == 3);

        Assert.Equal(["loads", "cached, c false", "after"], _notes.All);
    }

    /// <summary>
    /// The flag says whether the call also unpacks the assets of the bundle: Load2 does, ReadABs
    /// only brings the bundle into the cache.
    /// </summary>
    [Theory]
    [InlineData("""L.Load2("g", { "ui/row.vesk" })""", true)]
    [InlineData("""L.ReadABs({ "ui/row.vesk" })""", false)]
    public void TheManifestBringsDependencies(string load, bool unpacks)
    {
        // With two dollar signs, single braces stay Lua tables and only the doubled ones are
        // filled in. The five paths are a, b, c, ui/common and ui/row.
        _game.Run($$"""
            L.ReadABInSteam("manifest.ve")
            L.SetABManifest(C.GetManifest("manifest.ve/Manifest"))
            assert(L.HasABPaths({ "a.vesk", "ui/row.vesk" }) and not L.HasABPath("z.vesk") and #L.GetAllABPaths() == 5)
            {{load}}
            """);
        _game.Step(10);

        // Asked before the clone below, which itself makes use of Row.
        Assert.Equal(unpacks, _game.Eval<bool>("C.HasObj('ui/row.vesk/Row')"));
        // Only ui/row.vesk was named in the load, so a sprite equal to the cached Panel proves
        // that ui/common.vesk came along.
        _game.Run("""
            local panel = C.CloneGO("ui/row.vesk/Row"):GetComponent(Engine.Image).sprite
            assert(panel and panel == C.GetSprite("ui/common.vesk/Panel"))
            """);
    }

    [Fact]
    public void AChainOfDependenciesTooLongToServeIsAnErrorAndThePathStillLoads()
    {
        // Each of 200,000 needs the next: a manifest of under a megabyte.
        var manifest = new BundleManifest();
        manifest.Add("a.vesk", ["1.vesk"]);
        // The last round makes 199999.vesk need 200000.vesk, and a.vesk heads the chain through
        // 1.vesk.
        for (int i = 1; i < 200_000; i++)
            manifest.Add($"{i}.vesk", [$"{i + 1}.vesk"]);
        // A short chain in the same manifest, to show that one bad chain does not spoil the
        // others.
        manifest.Add("b.vesk", ["c.vesk"]);
        StoreFile("manifest.ve", manifest.ToArchive().ToBytes());
        // pcall turns the error into a return value, and select(2, ...) picks its message, which
        // becomes the first note.
        _game.Run("""
            L.ReadABs({ "manifest.ve" })
            local manifest = C.GetManifest("manifest.ve/Manifest")
            L.SetABManifest(manifest)
            hear(select(2, pcall(manifest.GetAllDependencies, manifest, "a.vesk")))
            L.Load("g", { "a.vesk", "b.vesk" }, note("done"))
            """);
        // More than one, because the message of the direct call is already noted before any step.
        _game.StepUntil(() => _notes.All.Length > 1);

        // Names the first two bundles and the one at which the limit of 100 is passed.
        const string TooLong = "\"a.vesk\" needs a chain of more than 100 bundles, each needing the next (\"1.vesk\", "
            + "\"2.vesk\" ... \"101.vesk\"): the manifest cannot be served";
        Assert.Contains(TooLong, _notes.All[0]);
        Assert.Equal($"{TooLong}. It is loaded without them.", Assert.Single(_game.TakeErrors()));
        Assert.Equal("done", _notes.All[1]);
        // c.vesk was never asked for; it is there because the dependency of b.vesk is still
        // served.
        _game.Run("""assert(C.HasObj("a.vesk") and C.HasObj("b.vesk") and C.HasObj("c.vesk"))""");
    }

    [Fact]
    public void LoadersAreLimitedAndThoseOfACancelledGroupStillDeliver()
    {
        // With two loaders, a.vesk and b.vesk are begun when the group is cancelled and c.vesk is
        // not. Emptying "heard" drops any progress noted so far, so only what comes after the
        // cancel is checked.
        _game.Run("""
            L.debug = true
            L.SetLoaderCount(2)
            L.LoadProgress("g", { "a.vesk", "b.vesk", "c.vesk" }, note("progress"), note("cancelled"))
            L.Load("h", { "ui/common.vesk" }, note("h"))
            L.Cannel("g")
            heard = {}
            """);
        Assert.Equal(["Load begin:g a.vesk", "Load begin:g b.vesk"], TakeBeginnings());
        _game.Step(10);

        // Neither the progress nor the end of the cancelled group is reported, and the group
        // behind it gets its turn.
        Assert.Equal(["h"], _notes.All);
        // The loads already begun still reach the cache; the one not begun is dropped.
        _game.Run("""assert(C.HasObj("a.vesk") and C.HasObj("b.vesk") and not C.HasObj("c.vesk"))""");
    }

    [Fact]
    public void TheStoreWinsUnderTheStoredNameAndTheKeyStaysLogical()
    {
        // The file name differs from the path, but the bundle inside calls itself a.vesk. b.vesk
        // is stored under its own name, and c.vesk has only its shipped copy.
        _game.Write("../user/cache/3f9a.vesk", BundleFile("a.vesk", ("Note.txt", "stored")));
        _game.Write("../user/cache/b.vesk", BundleFile("b.vesk", ("Note.txt", "stored")));
        // The name table is a flat list of pairs, the path first and then the name it is stored
        // under.
        _game.Run("""
            L.SetHashPaths({ "a.vesk", "3f9a.vesk" })
            L.SetLoaderCount(4)
            L.Load("g", { "a.vesk", "b.vesk", "c.vesk" })
            """);
        _game.Step(5);

        Assert.Equal(["stored", "stored", "shipped c"], _game.Eval<string[]>(
            "{ C.GetText('a.vesk/Note').text, C.GetText('b.vesk/Note').text, C.GetText('c.vesk/Note').text }"));
    }

    /// <summary>
    /// The second value is how the error must go on after "is not a bundle"; an empty one leaves
    /// the detail open. Some counts include the wrapping: 70,000 nodes, the root and "asset" make
    /// 70002 JSON objects.
    /// </summary>
    [Theory]
    [InlineData("cut short", "")]
    [InlineData("wrong checksum", "")]
    [InlineData("not a zip", "")]
    [InlineData("a file too long to be read whole", "")]
    [InlineData("an entry that inflates too far", ": the zip entry \"files/Note.txt\" would take it past the 67108864")]
    [InlineData("an entry longer than it declares", "")]
    [InlineData("sixteen flat pictures", ": a.vesk/Flat")]
    [InlineData("600,000 empty entries", ": its 600001 entries would take it past the 536870912 bytes")]
    [InlineData("a silence of 16 MiB 8-bit samples", ": a.vesk/Quiet.wav: a sound of 16777216 samples")]
    [InlineData("a sound that claims hours", ": a.vesk/Liar.ogg: a sound of 268435456 samples")]
    [InlineData("70,000 sprites of one pixel", ": a.vesk/Atlas.png: its 70000 sprites")]
    [InlineData("a model of 70,000 nodes", ": a.vesk/Flat.gltf: its 70002 JSON objects")]
    [InlineData("settings of 3,000,000 numbers", ": a.vesk/Atlas.import.json: its 3000005 JSON values")]
    public void ADamagedStoreCopyIsRemovedAndTheShippedOneLoads(string damage, string reason)
    {
        byte[] whole = BundleFile("a.vesk", ("Note.txt", "stored"));
        // The last arm serves the case of 600,000 empty entries. The file that is too long starts
        // out empty here and gets its length below.
        byte[] damaged = damage switch
        {
            "cut short" => whole[..^40],
            "wrong checksum" => [.. whole[..^1], (byte)'x'],
            "not a zip" => "not a zip"u8.ToArray(),
            "a file too long to be read whole" => [],
            "an entry that inflates too far" => Bombs.Bundle("a.vesk"),
            "an entry longer than it declares" => Bombs.Bundle("a.vesk", lies: true),
            "sixteen flat pictures" => BundleFile("a.vesk",
                [.. Enumerable.Range(0, 16).Select(i => ($"Flat{i}.png", (object)Bombs.Picture(4096)))]),
            "a silence of 16 MiB 8-bit samples" => BundleFile("a.vesk", ("Quiet.wav", Bombs.Silence(16 << 20))),
            "a sound that claims hours" => BundleFile("a.vesk", ("Liar.ogg", Bombs.ClaimingSamples(Sound(), 1L << 28))),
            "70,000 sprites of one pixel" => BundleFile("a.vesk", ("Atlas.png", Png()), ("Atlas.import.json", Atlas(70_000))),
            "settings of 3,000,000 numbers" => BundleFile("a.vesk", ("Atlas.png", Png()),
                ("Atlas.import.json", $"{{ \"pivot\": [{string.Join(",", Enumerable.Repeat("0", 3_000_000))}] }}")),
            "a model of 70,000 nodes" => BundleFile("a.vesk", ("Flat.gltf",
                $"{{ \"asset\": {{ \"version\": \"2.0\" }}, \"nodes\": [{string.Join(",", Enumerable.Repeat("{}", 70_000))}] }}")),
            _ => Bombs.BundleOfEntries("a.vesk", 600_000),
        };
        // Goes through the queued load and the direct read. The copy is written again in each
        // round, as the round before had it removed.
        foreach (string read in (string[])["L.LoadSingle('a.vesk')", "L.ReadABs({ 'a.vesk' })"])
        {
            string stored = StoreFile("a.vesk", damaged);
            if (damage == "a file too long to be read whole")
            {
                using FileStream sparse = File.OpenWrite(stored);
                // Three GiB is more than one .NET byte array can hold. Only the length is set, so
                // no content has to be written.
                sparse.SetLength(3L << 30);
            }

            // The bundle is read whole, but what it would become is refused before it takes more than its budget.
            long before = GC.GetTotalAllocatedBytes(precise: true);
            // Without UnSetObj the second round would keep the bundle cached by the first and
            // never open the damaged file.
            _game.Run($"C.UnSetObj('a.vesk') {read}");
            _game.Step(5);

            // The counter includes memory already collected, so a large buffer that was soon
            // dropped would still show. The allowance is the file itself plus 80 MiB, which leaves
            // room above the 67108864 bytes (64 MiB) named in the zip error. For the file of 3 GiB
            // the array is empty, so only the 80 MiB remain and reading it in is out of the
            // question.
            Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, damaged.Length + (80 << 20));
            Assert.Equal("shipped a", _game.Eval<string>("C.GetText('a.vesk/Note').text"));
            string error = Assert.Single(_game.TakeErrors());
            Assert.StartsWith($"\"a.vesk\": {stored} is damaged or is not a bundle{reason}", error);
            Assert.EndsWith(". It has been removed from the store.", error);
            Assert.False(File.Exists(stored));
        }
    }

    /// <summary>Import settings that cut so many sprites of a pixel from their picture.</summary>
    private static string Atlas(int sprites) =>
        $$"""{ "sprites": { {{string.Join(", ", Enumerable.Range(0, sprites).Select(i => $"\"s{i}\": [0, 0, 1, 1]"))}} } }""";

    /// <summary>Half a second of one tone, as a small Ogg file.</summary>
    private byte[] Sound()
    {
        // Writing an empty file first gives sox a full path to write over. At 22050 samples a
        // second the half second holds 11,025, far from the 268435456 that the damaged copy
        // claims.
        string file = _game.Write("Art/Tone.ogg", []);
        ChildProcess.Run("sox", ["-r", "22050", "-c", "1", "-n", "-C", "6", file, "synth", "0.5", "sine", "400"]);
        return File.ReadAllBytes(file);
    }

    [Fact]
    public void TheGamesOwnBundlesStayWellInsideTheirBudget()
    {
        // Text that repeats itself compresses a thousandfold, which the floor lets through.
        _game.Write("Data/Bundles/big.vesk/Lines.txt", string.Concat(Enumerable.Repeat("the same line, again\n", 1 << 20)));
        _game.PackBundles();
        _game.Run("L.LoadSingle('big.vesk', note('done'))");
        _game.StepUntil(() => _notes.All.Length > 0);

        // The line has 21 characters with its line break, repeated 1 << 20 times: 22,020,096
        // bytes, all of which must come through.
        Assert.Equal(21 << 20, _game.Eval<int>("#C.GetText('big.vesk/Lines').text"));
    }

    [Fact]
    public void ABundleIsKnownOnlyByThePathThatItIsLoadedUnder()
    {
        _game.Write("Data/Bundles/ui/c.vesk/Dot.png", Png());
        _game.Write("Data/Bundles/ui/user.vesk/User.template.json", ImageTemplate("User", "ui/c.vesk/Dot"));
        _game.PackBundles();
        // Calls itself ui/c.vesk and holds a Dot of 2 by 2. If it were taken at its word, it could
        // stand in for the shipped bundle, whose Dot is 8 wide.
        string forged = StoreFile("ui/x.vesk", BundleFile("ui/c.vesk", ("Dot.png", Png(2, 2))));
        string climbing = StoreFile("up.vesk", BundleFile("../up.vesk", ("Note.txt", "")));
        // Also holds a bundle of another name, but is reached through the name table as y.vesk,
        // which makes it valid.
        string renamed = StoreFile("w.vesk", BundleFile("c.vesk", ("Note.txt", "renamed")));
        _game.Run("""
            L.ReadABs({ "ui/c.vesk", "ui/x.vesk" })
            L.SetHashPaths({ "y.vesk", "w.vesk" })
            L.SetLoaderCount(2)
            L.Load("g", { "y.vesk", "up.vesk", "ui/user.vesk" }, note("done"))
            """);
        _game.Step(10);

        const string NotLoaded = "; it is not loaded.";
        // Two errors and no third: y.vesk is loaded without complaint although its file calls
        // itself c.vesk.
        Assert.Equal(
        [
            $"\"ui/x.vesk\": {forged} holds the bundle \"ui/c.vesk\", not \"ui/x.vesk\"{NotLoaded}",
            $"\"up.vesk\": {climbing} holds the bundle \"../up.vesk\", not \"up.vesk\"{NotLoaded}",
        ], _game.TakeErrors());

        // Another path may name the file rightly, so it stays in the store.
        Assert.True(File.Exists(forged) && File.Exists(climbing));
        // Nothing is cached under a name that a file merely claims, and the Dot of width 8 shows
        // that User got the picture of the shipped ui/c.vesk.
        _game.Run("""
            assert(heard[1] == "done" and not (C.HasObj("ui/x.vesk") or C.HasObj("up.vesk") or C.HasObj("c.vesk")))

            -- The name table says which file holds a path, whatever bundle the file calls itself.
            assert(C.GetText("y.vesk/Note").text == "renamed")
            local dot = C.CloneGO("ui/user.vesk/User"):GetComponent(Engine.Image).sprite
            assert(dot == C.GetSprite("ui/c.vesk/Dot") and dot.rect.width == 8)
            """);
    }

    [Fact]
    public void TwoPathsThatTheNameTableStoresInOneFileEachLoadUnderTheirOwn()
    {
        _game.Write("Data/Bundles/ui/c.vesk/Dot.png", Png());
        _game.Write("Data/Bundles/ui/c.vesk/Own.template.json", ImageTemplate("Own", "ui/c.vesk/Dot"));
        _game.Write("Data/Bundles/ui/user.vesk/User.template.json", ImageTemplate("User", "ui/c.vesk/Dot"));
        _game.PackBundles();
        // x.vesk and y.vesk both lead to the file c.vesk, and ui/z.vesk leads to ui/c.vesk. One
        // pair is loaded through the queue, the other path by a direct read.
        _game.Run("""
            L.SetHashPaths({ "x.vesk", "c.vesk", "y.vesk", "c.vesk", "ui/z.vesk", "ui/c.vesk" })
            L.SetLoaderCount(2)
            L.Load("g", { "x.vesk", "y.vesk" }, note("g"))
            L.ReadABs({ "ui/z.vesk", "ui/user.vesk" })
            """);
        _game.StepUntil(() => _notes.All.Length > 0);

        // One file gives two separate bundles, each under the path that was asked for. Own refers
        // to its picture as ui/c.vesk/Dot, and inside the copy this has to lead to the Dot of
        // ui/z.vesk.
        _game.Run("""
            assert(C.GetText("x.vesk/Note").text == "shipped c" and C.GetText("y.vesk/Note").text == "shipped c")
            assert(C.GetAB("x.vesk") ~= C.GetAB("y.vesk") and not C.HasObj("c.vesk"))
            local dot = C.GetSprite("ui/z.vesk/Dot")
            assert(dot and C.CloneGO("ui/z.vesk/Own"):GetComponent(Engine.Image).sprite == dot)
            """);

        // The file's own name stays free: a bundle that needs the real one does not get the copy.
        Assert.Null(_game.Eval<Sprite?>("C.CloneGO('ui/user.vesk/User'):GetComponent(Engine.Image).sprite"));
        Assert.Contains("\"ui/c.vesk/Dot\" is needed, but its bundle is not loaded", _game.TakeErrors()[0]);
    }

    [Theory]
    [InlineData("L.LoadSingle('x.vesk')", "../user/cache")]
    [InlineData("L.ReadABs({ 'x.vesk' })", "../user/cache")]
    [InlineData("L.ReadABInSteam('x.vesk')", "Data/Stream")]
    public void EveryReadTakesAFileThatTheNameTableStoresAPathInForThatPath(string read, string folder)
    {
        // The table may store a path under its own name, and the file still calls itself another bundle.
        string file = Path.GetFullPath(
            _game.Write($"{folder}/x.vesk", BundleFile("other.vesk", ("Note.txt", "renamed"))));
        _game.PackBundles();
        // The error names a stream file by the stream path of the configuration, not by its full
        // path on disk as for the store.
        if (folder == "Data/Stream")
            file = $"{BaseConfig.StreamPath}/x.vesk";
        // The entry maps x.vesk to itself. That alone is enough for a file that calls itself
        // other.vesk to be accepted.
        _game.Run($"L.SetHashPaths({{ 'x.vesk', 'x.vesk' }}) {read}");
        _game.Step(3);
        Assert.Equal("renamed", _game.Eval<string>("C.GetText('x.vesk/Note').text"));

        // The same read of the same file is refused once the table is empty. The cached bundle has
        // to go first, or the read would simply keep it.
        _game.Run($"C.UnSetObj('x.vesk') L.ClearHashPaths() {read}");
        _game.Step(3);
        Assert.False(_game.Eval<bool>("C.HasObj('x.vesk')"));
        Assert.Equal(
            [$"\"x.vesk\": {file} holds the bundle \"other.vesk\", not \"x.vesk\"; it is not loaded."],
            _game.TakeErrors());
    }

    [Fact]
    public void ADirectReadOfACachedPathKeepsTheCachedBundle()
    {
        // A second read must keep the first bundle object, and UnSetObj must end it. For
        // ui/common.vesk a queued load and a direct read of one path overlap.
        _game.Run("""
            L.ReadABInSteam("a.vesk")
            local first = C.GetAB("a.vesk")
            L.ReadABInSteam("a.vesk")
            L.ReadABs({ "a.vesk" })
            assert(C.GetAB("a.vesk") == first)
            C.UnSetObj("a.vesk")
            assert(not first.IsAlive)
            L.LoadSingle("ui/common.vesk")
            L.ReadABs({ "ui/common.vesk" })
            """);
        // Lets the queued load of ui/common.vesk end, so that it too has had its chance to leave a
        // second copy.
        _game.Step(3);
        // No manifest is set here, so ReadABs brings ui/row.vesk alone. The missing sprite shows
        // that no copy of ui/common.vesk outlived its removal.
        _game.Run("""
            C.UnSetObj("ui/common.vesk")
            L.ReadABs({ "ui/row.vesk" })
            assert(C.CloneGO("ui/row.vesk/Row"):GetComponent(Engine.Image).sprite == nil)
            """);

        Assert.Contains("\"ui/common.vesk/Panel\" is needed, but its bundle is not loaded", _game.TakeErrors()[0]);
    }

    [Fact]
    public void APathFoundNowhereIsWarnedOfOnceWithThePlacesLookedIn()
    {
        // Nothing is expected to listen on port 1, so the connection is refused quickly. The two
        // direct reads never turn to the server, and ReadABInSteam skips the store as well.
        _game.Run("""
            L.SetCDN("http://127.0.0.1:1")
            L.Load("g", { "ui/tpyo.vesk", "a.vesk" }, note("done"))
            L.ReadABs({ "other.vesk" })
            L.ReadABInSteam("third.vesk")
            """);
        _game.StepUntil(() => _notes.All.Length > 0);

        string store = BaseConfig.StorePath, stream = BaseConfig.StreamPath;
        // The direct reads warn within the script, so they come before the queued path, which
        // fails only once the connection is refused.
        Assert.Equal(
        [
            $"There is no bundle \"other.vesk\"; looked for {store}/other.vesk, {stream}/other.vesk.",
            $"There is no bundle \"third.vesk\"; looked for {stream}/third.vesk.",
            $"There is no bundle \"ui/tpyo.vesk\"; looked for {store}/ui/tpyo.vesk, {stream}/ui/tpyo.vesk, "
                + "http://127.0.0.1:1/ui/tpyo.vesk. Connection refused (127.0.0.1:1).",
        ], _game.TakeLog(LogType.Warning));
        Assert.True(_game.Eval<bool>("C.HasObj('a.vesk') and not C.HasObj('ui/tpyo.vesk')"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void ALoaderCountBelowOneIsRefused(int count)
    {
        Assert.Contains($"at least 1 loader, not {count}", _game.Error($"L.SetLoaderCount({count})"));
        // The refused count changes nothing: a load still runs with the loaders that there were.
        _game.Run("L.LoadSingle('a.vesk', note('done'))");
        _game.Step(2);
        Assert.Equal(["done"], _notes.All);
    }

    [Fact]
    public void AFileInTheStoreArrivesAtOnceAndOneInTheStreamLater()
    {
        // Exists in the store only, so LoadTextInSteam cannot find it and gives an empty text.
        _game.Write("../user/cache/patch.txt", "stored");
        _game.Run("""
            L.LoadText("motd.txt", hear)
            L.LoadBytes("patch.txt", hear)
            L.LoadTextInSteam("patch.txt", hear)
            hear(L.ReadTextInSteam("motd.txt"))
            """);
        // Before any step there is the stored file and the direct read. The text that LoadText
        // takes from the stream arrives with the next step.
        Assert.Equal(["stored", "shipped"], _notes.All);
        _game.Step();
        Assert.Equal(["stored", "shipped", "shipped", ""], _notes.All);
    }

    /// <summary>
    /// Covers climbing with either slash, a scheme inside the path, a stored name that climbs
    /// although the path itself is harmless, and a path missing from the list of safe ones.
    /// </summary>
    [Theory]
    [InlineData("", "../../x.vesk")]
    [InlineData("", @"ui\..\..\x.vesk")]
    [InlineData("", "ui/file:///tmp/x.vesk")]
    [InlineData("""L.SetHashPaths({ "x.vesk", "../x.vesk" })""", "x.vesk")]
    [InlineData("""L.SetSafePaths({ "a.vesk" })""", "b.vesk")]
    public void AnUnsafePathIsRefusedAndCountsAsFinished(string setUp, string path)
    {
        // The path goes in as an argument, so Lua does not read its backslashes as escapes.
        _game.Run($"{setUp} L.SetCDN('http://127.0.0.1:1') L.LoadSingle(..., note('done'))", path);

        // No step has been taken: a refused path ends within the call, so its group can still
        // finish.
        Assert.Equal(["done"], _notes.All);
        Assert.Equal([$"Unsafe Path:{path}"], _game.TakeErrors());
    }

    [Fact]
    public void ALongListOfRefusedPathsDoesNotOverflowTheStack()
    {
        // Each of the 30,000 paths is refused at once. Going on to the next by a nested call would
        // pile up as many frames.
        _game.Run("""
            local paths = {}
            for i = 1, 30000 do paths[i] = i .. ".vesk" end
            L.SetSafePaths({ "a.vesk" })
            L.Load("all", paths, note "done")
            """);

        Assert.Equal(["done"], _notes.All);
        Assert.Equal(30_000, _game.TakeErrors().Count());
    }

    [Fact]
    public void ADownloadIsKeptUnderItsStoredNameAndReplacesADamagedCopy()
    {
        // The last nine bytes are missing, so the copy is found damaged and the loader moves on to
        // the server.
        string stored = StoreFile("7c.vesk", Remote[..^9]);
        _game.Run("""L.SetHashPaths({ "new/d.vesk", "7c.vesk" })""");

        // The server is asked for the stored name, not for the path in the script.
        Assert.StartsWith("GET /7c.vesk ", Download(Answer(200, Remote)));
        Assert.Equal([Path.GetFullPath(stored)], Stored);
        Assert.Contains($"{stored} is damaged", Assert.Single(_game.TakeErrors()));

        // The peer was closed at the end of Download, so this load can only be served by the file
        // kept in the store.
        _game.Run("C.UnSetObj('new/d.vesk') L.LoadSingle('new/d.vesk')");
        _game.Step(3);
        Assert.Equal("downloaded", _game.Eval<string>("C.GetText('new/d.vesk/Note').text"));
    }

    [Fact]
    public void ABadDownloadGivesNoBundleAndIsNotStored()
    {
        // In turn: a wrong status around a good bundle, a page that is no bundle, a cut bundle
        // with a matching length, a body that ends nine bytes before its announced length, and a
        // bundle that inflates too far.
        byte[][] answers =
        [
            Answer(404, Remote),
            Answer(200, "<html>Please log in</html>"u8.ToArray()),
            Answer(200, Remote[..^9]),
            Answer(200, Remote)[..^9],
            Answer(200, Bombs.Bundle("new/d.vesk")),
        ];
        foreach (byte[] answer in answers)
        {
            Download(answer);
            Assert.False(_game.Eval<bool>("C.HasObj('new/d.vesk')"));
            Assert.Empty(Stored);
        }

        string[] errors = _game.TakeErrors();
        // Only the three answers that arrived complete with status 200 are opened and found
        // damaged. The 404 and the short body fail as downloads and give a warning alone, which is
        // why there are five warnings.
        Assert.True(errors.Length == 3, string.Join("\n", errors));
        Assert.All(errors, error => Assert.Matches("/new/d.vesk is damaged or is not a bundle(: .*)?; it is not loaded.$", error));
        Assert.Equal(5, _game.TakeLog(LogType.Warning).Count(warning => warning.StartsWith("There is no bundle")));
    }

    [Fact]
    public void ADownloadThatCannotBeStoredIsStillLoaded()
    {
        // A folder stands where the bundle would be written, so storing it must fail.
        Directory.CreateDirectory(Path.Join(BaseConfig.StorePath, "new/d.vesk"));

        Download(Answer(200, Remote));

        Assert.True(_game.Eval<bool>("C.HasObj('new/d.vesk')"));
        Assert.StartsWith("文件写入失败 fullname:", Assert.Single(_game.TakeErrors()));
        // Stored lists files and no folders, so this also shows that no unfinished download is
        // left behind.
        Assert.Empty(Stored);
    }

    /// <summary>
    /// GetFullPath resolves the "..", so the result can be compared with the paths in error
    /// messages.
    /// </summary>
    private string StoreFile(string name, byte[] content) =>
        Path.GetFullPath(_game.Write($"../user/cache/{name}", content));

    /// <summary>
    /// The announced length always fits the body given. A test that wants a body cut short slices
    /// the finished answer instead.
    /// </summary>
    private static byte[] Answer(int status, byte[] body) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\n\r\n"), .. body];

    private string[] TakeBeginnings() => [.. _game.TakeLog(LogType.Info).Where(line => line.StartsWith("Load begin"))];

    /// <summary>Loads a bundle that is not shipped, and gives the request that the content server got.</summary>
    private string Download(byte[] answer)
    {
        using var server = new LoopbackPeer();
        // Empties "heard" first, so that the wait below cannot end on the note of an earlier
        // download.
        _game.Run("heard = {} L.SetCDN(...) L.LoadSingle('new/d.vesk', note('done'))", server.Url);
        // The request has to go out in these steps, because the game is not stepped while
        // AcceptRequest waits for it.
        _game.Step(4);
        string request = server.AcceptRequest();
        server.Send(answer);
        // Closing after the answer is what ends a body shorter than its announced length.
        server.HangUp();
        _game.StepUntil(() => _notes.All.Length > 0);
        return request;
    }
}
