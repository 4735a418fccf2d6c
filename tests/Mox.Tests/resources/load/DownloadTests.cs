/*
 * Plays a scripted HTTP peer on the loopback interface against the game's bundle loader and checks
 * what reaches the store folder, the cache, the script callbacks and the warning log. A test
 * starts a load from a Lua script, takes the request with TakeRequest, sends an answer whole or in
 * pieces, and steps the game until the callbacks have left their notes. The order counts: the peer
 * can send only after it has accepted the client, and the client connects only while the game is
 * stepped. Because the peer decides when bytes go out, a test can hold a download half way and
 * look at the state in between.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using GameCore;
using Mox.Load;
using static Mox.Tests.TestContent;

namespace Mox.Tests;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// Served whole or in slices; the tests cut it at byte 100, so it has to stay longer than that.
    /// It has no shipped copy, which is why a load of new/d.vesk goes on to the server.
    /// </summary>
    private static readonly byte[] Remote = BundleFile("new/d.vesk", ("Note.txt", "downloaded"));

    private readonly TestGame _game = new();
    private readonly Notes _notes;
    private readonly LoopbackPeer _server = new();

    public DownloadTests()
    {
        _game.Write("Data/Bundles/a.vesk/Note.txt", "shipped a");
        _game.Write("Data/Stream/motd.txt", "shipped");
        _notes = new Notes(_game);
        // L and C are set without "local", so they are globals that each later script of the test
        // can use. The peer's address comes in through "...".
        _game.Run("L, C = Mox.Load.LoadManager, Mox.Asset.CacheManager L.SetCDN(...)", _server.Url);
    }

    private static string Store => BaseConfig.StorePath;

    private string Address => $"{_server.Url}/new/d.vesk";

    /// <summary>
    /// Closing the peer also ends a Trickle thread that is still sending, as its next Send throws.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void ADownloadIsWrittenToItsFileAsItComesAndThenTakesItsPlaceInTheStore()
    {
        _game.Run("L.LoadSingle('new/d.vesk', note('done'))");
        TakeRequest();
        _server.Send(Head(200, Remote.Length));
        // The rest is held back, so that the download stands still at 100 bytes while the store is
        // searched.
        _server.Send(Remote[..100]);

        string? part = null;
        // Looks for the file by its length, as its name while it is unfinished is not the final
        // one. A file of 100 bytes can only be there if the body is written as it comes.
        _game.StepUntil(() => (part = StoreFiles().SingleOrDefault(file => new FileInfo(file).Length == 100)) != null);
        _server.Send(Remote[100..]);
        _game.StepUntil(() => _notes.All.Length > 0);

        string stored = Path.Join(Store, "new", "d.vesk");
        // One file in all: the unfinished one is gone once the bundle stands under its own name.
        Assert.Equal([stored], StoreFiles());
        Assert.Equal(Remote, File.ReadAllBytes(stored));
        Assert.Equal("downloaded", _game.Eval<string>("C.GetText('new/d.vesk/Note').text"));
        // The second path leads to the same file when ".." is resolved, and must still be denied
        // because it climbs out of the store.
        Assert.True(_game.Eval<bool>("L.HasStoreFile('new/d.vesk') and not L.HasStoreFile('../cache/new/d.vesk')"));
    }

    [Fact]
    public void WhatAnEndedRunLeftOfADownloadIsRemovedByTheNextDownloadOfItsFile()
    {
        // A client that was ended in the middle of its downloads; the file of another one is left as it is.
        string[] left = [Path.Join(Store, "new", ".d.vesk.4kq1x.part"), Path.Join(Store, "new", ".e.vesk.4kq1x.part")];
        foreach (string file in left)
        {
            TempFolder.Write(file, Remote[..100]);
            // Dated a day back, so that the files look like those of a run long over, not like
            // ones being written now.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddDays(-1));
        }

        _game.Run("L.LoadSingle('new/d.vesk', note('done'))");
        TakeRequest();
        _server.Send([.. Head(200, Remote.Length), .. Remote]);
        _game.StepUntil(() => _notes.All.Length > 0);

        // Only the leftover of e.vesk remains beside the new bundle. Sorting makes the comparison
        // independent of the order in which the folder is listed.
        Assert.Equal([left[1], Path.Join(Store, "new", "d.vesk")], StoreFiles().Order());
    }

    [Fact]
    public void ADownloadThatBarelyMovesEndsWithinItsWindowAndTheNextGroupLoads()
    {
        // This is the "0.5 s" of the warning expected below.
        LoadManager.Instance.downloadWindow = TimeSpan.FromSeconds(0.5);
        // The second group waits behind the first, so its note shows that a download given up lets
        // the queue go on.
        _game.Run("L.LoadSingle('new/d.vesk', note('dripped')) L.LoadSingle('a.vesk', note('shipped'))");
        TakeRequest();
        // Announces 1 MiB, of which Drip brings one byte each 50 ms: about 10 bytes in a window of
        // half a second.
        _server.Send(Head(200, 1 << 20));
        Drip();
        _game.StepUntil(() => _notes.All.Length == 2);

        Assert.Equal(["dripped", "shipped"], _notes.All);
        // The number of bytes is left open, since it depends on timing. The address stands in the
        // pattern as it is, where its dots match any character.
        Assert.Matches(
            @$"^There is no bundle ""new/d\.vesk""; .*{Address}\. The server sent \d+ bytes in 0\.5 s, fewer than the "
                + $"{LoadTask.DownloadFloor} that it must\\.$",
            Assert.Single(_game.TakeLog(LogType.Warning)));
        Assert.Empty(StoreFiles());
    }

    [Fact]
    public void ADownloadThatCrawlsEndsOnceItFallsBelowItsLeastAverageRate()
    {
        // Each window brings its floor, at a fifth of the average that a download must keep.
        LoadManager.Instance.downloadWindow = TimeSpan.FromSeconds(1);
        LoadManager.Instance.downloadRate = 1 << 20;
        _game.Run("L.LoadSingle('new/d.vesk', note('crawled'))");
        TakeRequest();
        // The announced 200,000,000 bytes stay under the limit of 268435456, so size is no ground
        // to refuse them. At 96 KiB each half second, 196,608 bytes a second, they would take
        // about 17 minutes.
        _server.Send([.. Head(200, 200_000_000), .. new byte[96 << 10]]);
        Trickle(96 << 10, everyMs: 500);
        _game.StepUntil(() => _notes.All.Length > 0);

        Assert.Matches(
            @$"^There is no bundle ""new/d\.vesk""; .*{Address}\. The server sent \d+ bytes in [\d.]+ s, fewer than the "
                + @"1048576 a second that it must average\.$",
            Assert.Single(_game.TakeLog(LogType.Warning)));
        Assert.Empty(StoreFiles());
    }

    [Fact]
    public void ABundleAtHandLoadsWhileADownloadRunsAndGroupsStillFinishInTurn()
    {
        _game.Write("Data/Bundles/b.vesk/Note.txt", "shipped b");
        _game.Write("Data/Bundles/c.vesk/Note.txt", "shipped c");
        // Needed because b.vesk and c.vesk are written after the constructor has already run a
        // script.
        _game.PackBundles();
        var manifest = new BundleManifest();
        // The shipped b.vesk needs the bundle that is still on its way, so it has to wait although
        // its own file is at hand.
        manifest.Add("b.vesk", ["new/d.vesk"]);
        TempFolder.Write(Path.Join(Store, "manifest.ve"), manifest.ToArchive().ToBytes());
        _game.Run("""
            L.ReadABs({ "manifest.ve" })
            L.SetABManifest(C.GetManifest("manifest.ve/Manifest"))
            shares = {}
            L.LoadProgress("first", { "new/d.vesk", "a.vesk" }, function(share) shares[#shares + 1] = share end,
                note("downloaded"))
            L.LoadSingle("b.vesk", note("needs the download"))
            L.LoadSingle("c.vesk", note("at hand"))
            """);
        TakeRequest();
        _server.Send([.. Head(200, Remote.Length), .. Remote[..100]]);
        // Waits on the cache and not on the notes: a.vesk and c.vesk are loaded by now, but their
        // groups may not report yet.
        _game.StepUntil(() => _game.Eval<bool>("C.HasObj('a.vesk') and C.HasObj('c.vesk')"));

        // Even the group of c.vesk stays silent, as groups report in the order in which they were
        // asked for.
        Assert.Empty(_notes.All);
        Assert.False(_game.Eval<bool>("C.HasObj('b.vesk')"));
        _server.Send(Remote[100..]);
        _game.StepUntil(() => _notes.All.Length == 3);

        Assert.Equal(["downloaded", "needs the download", "at hand"], _notes.All);
        Assert.Equal("shipped b", _game.Eval<string>("C.GetText('b.vesk/Note').text"));

        // The downloading path shows as loaded, and the one that loads beside it adds to that.
        float[] shares = _game.Eval<float[]>("shares");
        // A list equal to its sorted self never falls, so the progress shown only grows.
        Assert.Equal(shares.Order(), shares);
        Assert.Equal(1, shares[^1]);
    }

    [Theory]
    [InlineData("announced", "The server announced 3221225472 bytes, more than the 268435456 allowed.")]
    [InlineData("unannounced", "The body is longer than the 1000 bytes allowed.")]
    public void ADownloadPastItsLimitIsRefused(string length, string cause)
    {
        // Without this call the limit is the 268435456 bytes of the first case. A body without a
        // length can only be caught by counting, so 2000 bytes are sent against a limit of 1000.
        if (length == "unannounced")
            _game.Run("L.SetDownloadLimit(1000)");
        _game.Run("L.LoadSingle('new/d.vesk', note('done'))");
        TakeRequest();
        _server.Send(length == "announced" ? Head(200, 3L << 30) : Head(200, null));
        _server.Send(new byte[2000]);
        _game.StepUntil(() => _notes.All.Length > 0);

        Assert.Equal([Missing(cause)], _game.TakeLog(LogType.Warning));
        Assert.Empty(StoreFiles());
    }

    /// <summary>
    /// The {0} is filled in with the length of Remote; causes without it pass through string.Format
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("status", "The server answered 404 Not Found.")]
    [InlineData("cut body", "The body ended after 50 of {0} bytes.")]
    [InlineData("reset", "The server reset the connection after 0 bytes of the body.")]
    [InlineData("silence", "The server gave no answer within 0.3 s.")]
    [InlineData("a head that drips", "The server gave no answer within 0.3 s.")]
    public void AFailedDownloadIsWarnedOfWithItsCause(string failure, string cause)
    {
        // Limits the wait for the head too. The dripping head shows that single bytes do not
        // extend it: the answer must be complete in time.
        LoadManager.Instance.downloadWindow = TimeSpan.FromSeconds(0.3);
        _game.Run("L.LoadSingle('new/d.vesk', note('done'))");
        TakeRequest();
        // "silence" has no case, as the peer then sends nothing at all.
        switch (failure)
        {
            case "status":
                // The body is a whole, valid bundle, so only the status can be the reason for the
                // refusal.
                _server.Send([.. Head(404, Remote.Length, "Not Found"), .. Remote]);
                break;
            case "cut body":
                _server.Send([.. Head(200, Remote.Length), .. Remote[..50]]);
                _server.HangUp();
                break;
            case "reset":
                _server.Send(Head(200, Remote.Length));
                _server.Reset();
                break;
            case "a head that drips":
                Drip();
                break;
        }

        _game.StepUntil(() => _notes.All.Length > 0);

        Assert.Equal([Missing(string.Format(cause, Remote.Length))], _game.TakeLog(LogType.Warning));
        Assert.False(_game.Eval<bool>("C.HasObj('new/d.vesk')"));
    }

    [Theory]
    [InlineData("a link to a device", "L.LoadSingle('a.vesk')")]
    [InlineData("a pipe", "L.LoadSingle('a.vesk')")]
    [InlineData("a pipe", "L.LoadText('motd.txt', hear)")]
    [InlineData("a link to a folder", "L.LoadSingle('new/d.vesk')")]
    public void OnlyPlainFilesOfTheStoreAreReadOrReplaced(string entry, string load)
    {
        using var outside = new TempFolder("outside");
        // The name is the first quoted text of the script: "L.LoadText('motd.txt', hear)" gives
        // motd.txt. For the folder case the link takes the place of the parent, "new".
        string name = load.Split('\'')[1], path = Path.Join(Store, entry == "a link to a folder" ? "new" : name);
        Directory.CreateDirectory(Store);
        switch (entry)
        {
            case "a link to a device":
                // Reading this device never comes to an end, so a loader that followed the link
                // would hang.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a pipe":
                // Opening a pipe to read blocks until someone writes to it. The wait makes sure
                // that the pipe exists before the load starts.
                using (Process make = Process.Start("mkfifo", path))
                    make.WaitForExit();
                break;
            default:
                Directory.CreateSymbolicLink(path, outside.Root);
                break;
        }

        // The added load marks the end. In the folder case it is queued behind the download, which
        // must be served first.
        _game.Run($"{load} L.LoadSingle('a.vesk', note('done'))");
        if (entry == "a link to a folder")
        {
            TakeRequest();
            _server.Send([.. Head(200, Remote.Length), .. Remote]);
        }

        _game.StepUntil(() => _notes.All.Length > 0);

        string kind = entry == "a link to a folder" ? "folder" : "file";
        Assert.Equal([$"{path} is not a plain {kind}; the store leaves it alone."], _game.TakeErrors());
        // The load still succeeds from the next place: the shipped copy for a blocked file, the
        // downloaded bytes for a blocked folder.
        Assert.Equal(
            name == "motd.txt" ? "shipped" : name == "a.vesk" ? "shipped a" : "downloaded",
            _game.Eval<string>(name == "motd.txt" ? "heard[1]" : $"C.GetText('{name}/Note').text"));
        // Nothing was written through the folder link, and the entry itself is still there, not
        // replaced by a plain file.
        Assert.Empty(Directory.GetFileSystemEntries(outside.Root));
        Assert.Equal(FileKind.Other, FileKinds.Of(path));
        Assert.False(_game.Eval<bool>($"L.HasStoreFile('{name}')"));
    }

    /// <summary>Steps until the loader has asked the server, and reads the head of its request.</summary>
    private void TakeRequest()
    {
        // Accepting is tried between steps, because the client cannot connect while the game
        // stands still.
        _game.StepUntil(() => _server.TryAccept(1));
        string head = "";
        // Reads byte by byte up to the blank line that ends a request head. Assert.Single fails
        // the test if the connection closes early, instead of looping for ever.
        while (!head.EndsWith("\r\n\r\n"))
            head += (char)Assert.Single(_server.Receive(1));
    }

    /// <summary>
    /// With a null length the head says "Connection: close", so the body lasts until the connection
    /// ends. The length is a long because one test announces 3 GiB.
    /// </summary>
    private static byte[] Head(int status, long? length, string reason = "OK") => Encoding.ASCII.GetBytes(
        $"HTTP/1.1 {status} {reason}\r\n"
            + (length is null ? "Connection: close\r\n" : $"Content-Length: {length}\r\n")
            + "\r\n");

    /// <summary>
    /// A store that was never created counts as empty; Directory.GetFiles would throw on it.
    /// Unfinished files are listed too.
    /// </summary>
    private static List<string> StoreFiles() => Directory.Exists(Store)
        ? [.. Directory.GetFiles(Store, "*", SearchOption.AllDirectories)]
        : [];

    /// <summary>
    /// The places stand in the order of the search: store, stream, server.
    /// </summary>
    private string Missing(string cause) =>
        $"There is no bundle \"new/d.vesk\"; looked for {Store}/new/d.vesk, {BaseConfig.StreamPath}/new/d.vesk, "
            + $"{Address}. {cause}";

    /// <summary>Sends a byte every 50 ms, for a minute at most, until the client goes.</summary>
    private void Drip() => Trickle(1, everyMs: 50);

    /// <summary>Sends so many bytes at a time, for a minute at most, until the client goes.</summary>
    private void Trickle(int bytes, int everyMs) => new Thread(() =>
    {
        try
        {
            // 50 ms gives 1200 rounds and 500 ms gives 120. The interval is a divisor and must be
            // above zero.
            for (int i = 0; i < 60_000 / everyMs; i++)
            {
                _server.Send(new byte[bytes]);
                Thread.Sleep(everyMs);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The client has given up, or the test has ended.
        }
    })
    { IsBackground = true, Name = "Trickle" }.Start();
}
