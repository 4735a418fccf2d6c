/*
 * Checks that a bundle or picture which would inflate far beyond its file is refused before it
 * takes the memory, and that ordinary bundles still load. The constructor ships a good a.vesk with
 * the game. A test then puts a bad file in the user's store, loads it by script, steps the game so
 * that the load can finish, and reads back the text, the logged errors and whether the file is
 * still there. The download test adds a loopback server and goes through Download, which needs the
 * _notes callback to know when a load has ended.
 */
using System.Text;
using static Mox.Tests.TestContent;

namespace Mox.Tests;

public sealed class OversizedBundleTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    /// <summary>
    /// The shipped text differs from what the tests store or download, so the text read back tells
    /// which copy was loaded. L and C are script globals that the later snippets rely on.
    /// </summary>
    public OversizedBundleTests()
    {
        _game.Write("Data/Bundles/a.vesk/Note.txt", "shipped");
        _notes = new Notes(_game);
        _game.Run("L, C = Mox.Load.LoadManager, Mox.Asset.CacheManager");
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, "L.LoadSingle('a.vesk')")]
    [InlineData(true, "L.LoadSingle('a.vesk')")]
    [InlineData(false, "L.ReadABs({ 'a.vesk' })")]
    [InlineData(true, "L.ReadABs({ 'a.vesk' })")]
    public void AStoredBundleThatInflatesTooFarIsRemovedBeforeItTakesTheMemory(bool lies, string read)
    {
        string stored = StoreFile("a.vesk", Bombs.Bundle("a.vesk", lies));
        // This counter covers the whole process, so whatever a load allocates on another thread is
        // counted too. It is read after the bundle has been built, which keeps the test's own
        // bytes out of the difference.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        _game.Run(read);
        _game.Step(5);

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, Bombs.Inflated / 8);
        Assert.Equal("shipped", _game.Eval<string>("C.GetText('a.vesk/Note').text"));
        Assert.Equal(
            $"\"a.vesk\": {stored} is damaged or is not a bundle. It has been removed from the store.",
            Assert.Single(_game.TakeErrors()));
        Assert.False(File.Exists(stored));
    }

    [Theory]
    [InlineData("L.LoadSingle('a.vesk')")]
    [InlineData("L.ReadABs({ 'a.vesk' })")]
    public void AStoredFileTooLongToBeReadWholeIsNoBundleEither(string read)
    {
        string stored = StoreFile("a.vesk", []);
        // SetLength gives the file its length without writing content. 3L << 30 is 3,221,225,472
        // bytes, more than an int can count and so more than one byte array can hold; without the
        // L the shift would overflow to a negative length.
        using (FileStream sparse = File.OpenWrite(stored))
            sparse.SetLength(3L << 30);
        _game.Run(read);
        _game.Step(5);

        Assert.Equal("shipped", _game.Eval<string>("C.GetText('a.vesk/Note').text"));
        Assert.Equal(
            $"\"a.vesk\": {stored} is damaged or is not a bundle. It has been removed from the store.",
            Assert.Single(_game.TakeErrors()));
        Assert.False(File.Exists(stored));
    }

    [Fact]
    public void APictureThatWouldDecodeToFarMoreThanItsFileIsLeftOutOfItsBundle()
    {
        byte[] picture = Bombs.Picture();
        StoreFile("a.vesk", BundleFile("a.vesk", ("Big.png", picture), ("Note.txt", "stored")));
        long before = GC.GetTotalAllocatedBytes(precise: true);
        _game.Run("L.LoadSingle('a.vesk')");
        _game.Step(5);

        // 8192 x 8192 is 67,108,864 pixels, the same number as the 64 << 20 bytes allowed, so
        // anything above one byte a pixel breaks the bound. The neighbouring note still loads:
        // only the picture is dropped, not its bundle.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, Bombs.Inflated / 8);
        Assert.Equal("stored", _game.Eval<string>("C.GetText('a.vesk/Note').text"));
        Assert.True(_game.Eval<bool>("C.GetSprite('a.vesk/Big') == nil"));
        Assert.Equal(
            $"a.vesk/Big.png: a picture of 8192 x 8192 pixels, whose pixels would take more than the {64 << 20} bytes "
            + $"that a file of {picture.Length} bytes may inflate to",
            Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void OneFromTheServerIsNotKeptAndOneInTheStoreGivesWayToADownload()
    {
        string stored = StoreFile("new/d.vesk", Bombs.Bundle("new/d.vesk"));
        using var server = new LoopbackPeer();
        _game.Run("L.SetCDN(...)", server.Url);

        Download(server, Bombs.Bundle("new/d.vesk", lies: true));
        string[] errors = _game.TakeErrors();
        // The order matters: the stored copy is tried and removed first, and only then is the
        // server's copy fetched and refused.
        Assert.Equal(
        [
            $"\"new/d.vesk\": {stored} is damaged or is not a bundle. It has been removed from the store.",
            $"\"new/d.vesk\": {server.Url}/new/d.vesk is damaged or is not a bundle; it is not loaded.",
        ], errors);
        // Both halves must be false: the refused download was neither written to the store nor
        // registered as loaded.
        Assert.False(File.Exists(stored) || _game.Eval<bool>("C.HasObj('new/d.vesk')"));

        Download(server, BundleFile("new/d.vesk", ("Note.txt", "downloaded")));
        Assert.Equal("downloaded", _game.Eval<string>("C.GetText('new/d.vesk/Note').text"));
        Assert.True(File.Exists(stored));
    }

    [Fact]
    public void TheGamesOwnBundlesStayWellInside()
    {
        // Text that repeats itself compresses a thousandfold, which the floor lets through.
        _game.Write("Data/Bundles/big.vesk/Lines.txt", string.Concat(Enumerable.Repeat("the same line, again\n", 1 << 20)));
        _game.PackBundles();
        _game.Run("L.LoadSingle('big.vesk', note('done'))");
        _game.StepUntil(() => _notes.All.Length > 0);

        // The repeated line is 21 ASCII characters with its newline, and 1 << 20 copies of it make
        // 21 << 20, or 22,020,096.
        Assert.Equal(21 << 20, _game.Eval<int>("#C.GetText('big.vesk/Lines').text"));
    }

    /// <summary>
    /// GetFullPath resolves the "..", so the result matches the path that the error messages print.
    /// </summary>
    private string StoreFile(string name, byte[] content) =>
        Path.GetFullPath(_game.Write($"../user/cache/{name}", content));

    /// <summary>
    /// Loads new/d.vesk with the server answering the request with the given body. The notes are
    /// cleared first, since a "done" left from the last download would end the final wait at once,
    /// and UnSetObj drops a copy already loaded so that it cannot answer instead. The frames before
    /// AcceptRequest let the client send its request.
    /// </summary>
    private void Download(LoopbackPeer server, byte[] body)
    {
        _notes.Clear();
        _game.Run("C.UnSetObj('new/d.vesk') L.LoadSingle('new/d.vesk', note('done'))");
        _game.Step(4);
        server.AcceptRequest();
        server.Send([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"), .. body]);
        server.HangUp();
        _game.StepUntil(() => _notes.All.Length > 0);
    }
}
