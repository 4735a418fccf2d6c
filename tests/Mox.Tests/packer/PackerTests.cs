/*
 * Packs a small game in a temporary world and checks the bundles, the manifest, the mistakes and
 * the warnings that come out. The constructor writes a valid game, and a test adds, breaks or
 * removes sources before it calls Pack for a whole pack or Refresh for the editor's incremental
 * one. Both hand back a new report. Pack puts its stream files under Stream in the output folder,
 * while Refresh writes them straight into it, so ReadManifest is given a different folder after
 * each.
 */
using Mox.Packer;
using static Mox.Tests.TestContent;

namespace Mox.Tests;

public sealed class PackerTests : IDisposable
{
    private readonly TestWorld _world = new();

    public PackerTests()
    {
        _world.Write("Lua/src/Main.lua", "print('hello')");
        _world.Write("Data/Bundles/ui/common.vesk/Panel.png", Png());
        // The shop's template shows a sprite of ui/common.vesk, which makes that bundle a
        // dependency of ui/shop.vesk. Several tests read this pair back from the manifest.
        _world.Write("Data/Bundles/ui/shop.vesk/Shop.template.json", ImageTemplate("Shop", "ui/common.vesk/Panel"));
        _world.Write("Data/Bundles/notes.ve/Note.txt", "hello");
        _world.Write("Data/Scenes/Town.scene.json",
            $$"""{ "objects": [{{ImageTemplate("Sign", "ui/common.vesk/Panel")}}] }""");
        _world.Write("Data/Stream/config/server.cfg", "port=1");
    }

    private string Game => _world.World.Options.GameDirectory;
    private string Out => Path.Join(_world.Folder, "out");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The output is packed twice, with a bundle removed in between, and then compared with a fresh
    /// pack in another folder. Equal lists and bytes show both that nothing of the first pack is
    /// left and that the result does not depend on what was in the folder before.
    /// </summary>
    [Fact]
    public void TheSameSourcesGiveTheSameBytesAndLeftoversGo()
    {
        string again = Path.Join(_world.Folder, "again");
        _world.Write("Data/Bundles/old/gone.vesk/Old.txt", "old");
        Assert.Empty(Pack(Out).Mistakes);
        Directory.Delete(Path.Join(Game, "Data/Bundles/old"), recursive: true);

        // A pack that was ended on the way left a draft of the manifest; the next one to write it removes that.
        string left = _world.Write("../out/Stream/.manifest.ve.4kq1x.part", "half");
        // The draft is dated a day back, so what is covered here is the removal of an old draft,
        // not of one that was just written.
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddDays(-1));
        Pack(Out);
        // The sources' write times change between the two packs that are compared, so a time that
        // found its way into a packed file would make the bytes differ.
        foreach (string file in Directory.GetFiles(Game, "*", SearchOption.AllDirectories))
            File.SetLastWriteTimeUtc(file, new DateTime(2001, 2, 3));
        Pack(again);

        string[] expected =
        [
            "Data/Scenes/Town.scene.json", "Stream/config/server.cfg", "Stream/data.rk", "Stream/manifest.ve",
            "Stream/notes.ve", "Stream/ui/common.vesk", "Stream/ui/shop.vesk",
        ];
        Assert.Equal(expected, new SourceFolder(Out).List());
        Assert.All(expected,
            path => Assert.Equal(new SourceFolder(Out).Read(path), new SourceFolder(again).Read(path)));
        // The list above holds files only; an empty folder left by the removed bundle would not
        // show in it, so the folder is looked for by itself.
        Assert.False(Directory.Exists(Path.Join(Out, "Stream/old")) || File.Exists(left));
        Assert.Equal(["ui/common.vesk"], ReadManifest(Path.Join(Out, "Stream")).GetAllDependencies("ui/shop.vesk"));
    }

    [Fact]
    public void AShaderThatIsNamedByItsOwnNameIsADependency()
    {
        _world.Write("Data/Bundles/a.vesk/Lake.material.json", """{ "shader": "Game/Water" }""");
        _world.Write("Data/Bundles/z.vesk/Wet.shader", "@shader Game/Water\n@fragment\nvoid main() { }");

        Assert.Empty(Pack(Out).Mistakes);
        Assert.Equal(["z.vesk"], ReadManifest(Path.Join(Out, "Stream")).GetAllDependencies("a.vesk"));
    }

    /// <summary>
    /// Each Place follows the file's path directly and starts with its colon; a number after the
    /// colon is a line. In Passes.shader a pass takes three lines, so the 65th starts at 64 * 3 + 1
    /// = 193. In Claims.gltf 100,000,000 items of three 4-byte floats come to 1,200,000,000 bytes,
    /// above the limit of 536,870,912. These files are written over a valid game, so one that
    /// replaces a good file must not cause further mistakes elsewhere.
    /// </summary>
    [Fact]
    public void EveryMistakeIsReportedWithItsPlaceAndNothingIsWritten()
    {
        (string File, string Content, string Place)[] mistakes =
        [
            ("Data/Engine.json", """{ "layer": {} }""", ": $.layer: unknown key"),
            ("Data/Bundles/a.vesk/Broken.png", "not a picture", ": not a whole PNG"),
            ("Data/Bundles/a.vesk/Comma.template.json", "{\n\"name\": \"x\" \"tag\"", ":2: not valid JSON"),
            ("Data/Bundles/a.vesk/Lost.template.json", ImageTemplate("x", "no.vesk/Panel"),
                ": $.components[0].sprite: there is no"),
            ("Data/Bundles/a.vesk/Text.template.json", ImageTemplate("x", "notes.ve/Note"),
                ": $.components[0].sprite: there is no"),
            ("Data/Bundles/ui/common.vesk/Panel.import.json", """{ "boarder": 1 }""", ": $.boarder: unknown key"),
            ("Data/Resources/deep/Odd.template.json", """{ "name": "x", "layer": "Sky" }""",
                ": $.layer: expected a layer"),
            ("Data/Scenes/Bad.scene.json",
                """{ "objects": [{ "name": "x", "components": [{ "type": "System.Uri" }] }] }""",
                ": $.objects[0].components[0].type"),
            ("Data/Scenes/Start.scene.json", """{ "objects": [] }""", ": $: the start scene needs"),
            ("Lua/src/a/folder/with/a/path/that/is/longer/than/lua/likes/Bad.lua", "\n\nx = = 1",
                ":3: unexpected symbol"),
            ("Data/Stream/data.rk", "mine", ": the packer makes a file of this name"),
            ("Data/Bundles/a.vesk/Deep.gltf", DeepModel(33_000), ": its nodes are nested more than 999 deep"),
            ("Data/Bundles/a.vesk/Passes.shader", string.Concat(Enumerable.Repeat("@pass\n@fragment\nx\n", 65)),
                ":193: the shader \"Passes\" has more than 64 passes"),
            ("Data/Bundles/b.vesk/Claims.gltf", """
                { "asset": { "version": "2.0" }, "nodes": [{ "mesh": 0 }], "scenes": [{ "nodes": [0] }],
                  "accessors": [{ "componentType": 5126, "count": 100000000, "type": "VEC3" }],
                  "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 } }] }] }
                """, ": the 100000000 items of accessor 0 would take it past the 536870912 bytes"),
        ];
        foreach ((string file, string content, _) in mistakes)
            _world.Write(file, content);

        // A picture of one colour packs to a thousandth of what it costs, which the game would refuse.
        _world.Write("Data/Bundles/c.vesk/Flat.png", Bombs.Picture(4096));

        IReadOnlyList<string> reported = Pack(Out).Mistakes;

        // A mistake must match exactly one reported line, so one that is missing and one that is
        // said twice both fail here.
        Assert.All(mistakes, mistake => Assert.Single(reported, line => line.Contains(mistake.File + mistake.Place)));
        Assert.Single(reported, line => line.Contains("Data/Bundles/c.vesk: the bundle c.vesk would cost 67"));
        // The one extra line is for Flat.png, which is written apart from the table. The exact
        // count rules out follow-on mistakes that the table does not name.
        Assert.Equal(mistakes.Length + 1, reported.Count);
        Assert.False(Directory.Exists(Out));
    }

    /// <summary>A model of nodes each of which is the child of the one before.</summary>
    private static string DeepModel(int depth) => $$"""
        { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }],
          "nodes": [{{string.Join(",", Enumerable.Range(1, depth - 1).Select(child => $"{{\"children\":[{child}]}}"))}}, {}] }
        """;

    /// <summary>
    /// The content is one of three things: a script, a whole JSON template when it starts with a
    /// brace, or else a sprite key that is wrapped in a template. Only the end of the message is
    /// compared, because the path before it differs with the folder.
    /// </summary>
    [Theory]
    [InlineData("Data/Bundles/a.vesk/A.template.json", "ui/comon.vesk/Panel",
        "there is no Sprite \"ui/comon.vesk/Panel\"; the game has no bundle \"ui/comon.vesk\", did you mean \"ui/common.vesk\"?")]
    [InlineData("Data/Bundles/a.vesk/A.template.json", "ui/common.vesk/Panl",
        "there is no Sprite \"ui/common.vesk/Panl\"; nearest names: \"Panel\"")]
    [InlineData("Data/Bundles/a.vesk/A.template.json", """{ "name": "x", "components": [{ "type": "Engine.Img" }] }""",
        "\"Engine.Img\" is not a component type; did you mean \"Engine.Image\"?")]
    [InlineData("Lua/src/Main.lua", "function main()\n  local x = = 1\nend", "Main.lua:2: unexpected symbol near '='")]
    [InlineData("Lua/src/main.lua", "function main() end",
        "Lua/src: there is no Main.lua, which a game starts with; there is main.lua, but script names are case-sensitive")]
    public void AMistakeIsSaidOnceAndNamesWhatWasMeant(string file, string content, string expected)
    {
        // This valid script defines main, so the cases about templates give no warning of a
        // missing one.
        _world.Write("Lua/src/Main.lua", "function main() end");
        _world.Write(file, content.StartsWith('{') || file.EndsWith(".lua") ? content : ImageTemplate("x", content));
        // The case of main.lua needs a game without Main.lua, so the one written above is removed
        // again.
        if (file != "Lua/src/Main.lua" && file.EndsWith(".lua"))
            File.Delete(Path.Join(Game, "Lua/src/Main.lua"));

        PackReport report = Pack(Out);

        Assert.EndsWith(expected, Assert.Single(report.Mistakes));
        // A game whose Main.lua is broken or absent must not also be warned that it defines no
        // main.
        Assert.DoesNotContain(report.Warnings, warning => warning.Contains("'main'"));
    }

    /// <summary>
    /// The warning is due only when no script can set the global main. A local function of that
    /// name and a mere read of the global do not count, while an assignment, a rawset, an index
    /// into _G and a definition nested in a function of another module do.
    /// </summary>
    [Theory]
    [InlineData("print('hello')", null, true)]
    [InlineData("local function main() end main()", null, true)]
    [InlineData("function Main() end if main then main() end", null, true)]
    [InlineData("require 'game/Start.lua'", "function Start() end", true)]
    [InlineData("function main() end", null, false)]
    [InlineData("main = function() end", null, false)]
    [InlineData("rawset(_G, 'main', print)", null, false)]
    [InlineData("_G['main'] = print", null, false)]
    [InlineData("require 'game/Start.lua'", "function Start() function main() end end Start()", false)]
    public void AGameWhoseScriptsDefineNoMainIsPackedWithAWarning(string main, string? module, bool warns)
    {
        _world.Write("Lua/src/Main.lua", main);
        if (module is not null)
            _world.Write("Lua/src/game/Start.lua", module);

        PackReport report = Pack(Out);

        Assert.Empty(report.Mistakes);
        string warning = $"{Path.Join(Game, "Lua/src/Main.lua")}: no script defines a global function 'main', so "
            + "nothing else is called after Main.lua has run";
        Assert.Equal(warns, report.Warnings.Contains(warning));
    }

    /// <summary>
    /// When the compiled form cannot be read, the answer has to be that the script may define main,
    /// so that doubt does not lead to a false warning.
    /// </summary>
    [Theory]
    [InlineData("from a machine that orders its bytes the other way")]
    [InlineData("cut short")]
    [InlineData("with a name longer than any dump")]
    public void AScriptWhoseCompiledFormTheReaderCannotFollowMayDefineMain(string oddity)
    {
        using var lua = new Binding.LuaState();
        var dump = (Binding.ScriptFunction)((Binding.ScriptTable)lua.Globals["string"]!)["dump"]!;
        object? value = dump.Call(lua.Compile("print('no main here')", ""));
        byte[] compiled = value as byte[] ?? System.Text.Encoding.UTF8.GetBytes((string)value!);
        // The intact dump must give false first, or the true at the end would prove nothing. It
        // also shows that main inside a longer string is not taken for the name.
        Assert.False(GameSource.MayDefineMain(compiled));

        // The head is 12 bytes, and the length of the script's name follows it.
        switch (oddity)
        {
            case "cut short":
                compiled = compiled[..(compiled.Length / 2)];
                break;
            case "with a name longer than any dump":
                compiled.AsSpan(12, 8).Fill(0xFF);
                // All eight bytes of the length become 0xFF, which claims far more bytes than the
                // dump holds.
                break;
            default:
                compiled[6] = 0;
                break;
        }

        Assert.True(GameSource.MayDefineMain(compiled));
    }

    /// <summary>
    /// The three folders are the game itself, a folder inside it, and one that holds somebody's
    /// files. The listing taken before and after shows that a refusal neither adds nor removes a
    /// file.
    /// </summary>
    [Theory]
    [InlineData("game")]
    [InlineData("game/Data/Stream/packed")]
    [InlineData("documents")]
    public void AFolderWhoseFilesAreNotThePackersIsRefused(string folder)
    {
        _world.Write("../documents/Data/thesis.txt", "precious");
        List<string> before = new SourceFolder(_world.Folder).List();

        Assert.Contains("pack into another", Assert.Single(Pack(Path.Join(_world.Folder, folder)).Mistakes));
        Assert.Equal(before, new SourceFolder(_world.Folder).List());
    }

    /// <summary>
    /// The steps build on each other: each Refresh is measured against the output that the one
    /// before has left, so their order matters.
    /// </summary>
    [Fact]
    public void TheEditorRebuildsOnlyWhatAChangeCanAffect()
    {
        Assert.Equal(3, Refresh().Bundles.Count);
        Assert.Empty(Refresh().Bundles);

        _world.Write("Data/Bundles/notes.ve/Note.txt", "changed");
        _world.Write("Data/Stream/config/server.cfg", "port=22");
        Assert.Equal(["notes.ve"], Refresh().Bundles);
        // The stream file is copied although it is no bundle, which is why the report names only
        // notes.ve.
        Assert.Equal("port=22", File.ReadAllText(Path.Join(Out, "config/server.cfg")));
        // Only notes.ve was rebuilt, so the manifest must keep the dependencies of bundles that
        // were left alone.
        Assert.Equal(["ui/common.vesk"], ReadManifest(Out).GetAllDependencies("ui/shop.vesk"));

        File.Delete(Path.Join(Out, "ui/shop.vesk"));
        Directory.Delete(Path.Join(Game, "Data/Bundles/notes.ve"), recursive: true);
        // A lost output file is enough to have its bundle built again, even though its sources
        // have not changed. The bundle whose sources are gone loses its output and is not listed
        // as built.
        Assert.Equal(["ui/shop.vesk"], Refresh().Bundles);
        Assert.False(File.Exists(Path.Join(Out, "notes.ve")));

        // The shop's own files stay as they are, and a mistake is reported until it is mended.
        File.Delete(Path.Join(Game, "Data/Bundles/ui/common.vesk/Panel.png"));
        Assert.Contains("Shop.template.json", Assert.Single(Refresh().Mistakes));
        // The second call changes nothing in between and must still report the mistake, so a
        // failed refresh may not count as up to date.
        Assert.Single(Refresh().Mistakes);
    }

    /// <summary>
    /// The manifest is itself a bundle with one asset of interest, named Manifest. If it cannot be
    /// opened, the null is dereferenced and the test fails.
    /// </summary>
    private static BundleManifest ReadManifest(string stream) =>
        Bundle.Open(Path.Join(stream, "manifest.ve"), "manifest.ve").Bundle!.Load<BundleManifest>("Manifest")!;

    /// <summary>
    /// A new report for each call keeps the mistakes of an earlier pack out of the next one's
    /// count.
    /// </summary>
    private PackReport Pack(string output)
    {
        var report = new PackReport();
        GamePacker.Pack(Game, output, report);
        return report;
    }

    private PackReport Refresh()
    {
        var report = new PackReport();
        EditorStream.Refresh(Game, Out, report);
        return report;
    }
}
