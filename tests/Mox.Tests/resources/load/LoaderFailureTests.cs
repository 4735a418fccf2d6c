using static Mox.Tests.TestContent;

namespace Mox.Tests;

public sealed class LoaderFailureTests
{
    // An 80 MiB heap, in which the client runs but none of the files below fits.
    private static readonly (string, string?) SmallHeap = ("DOTNET_GCHeapHardLimit", "0x5000000");

    [Fact]
    public void ALoadThatRunsOutOfMemoryFailsAndTheQueueGoesOn()
    {
        using var game = new GameOnDisk("""
            local L = Mox.Load.LoadManager
            function main()
                L.Load("decoded", { "decoded.vesk" }, function() print("decoded done") end)
                L.Load("read", { "read.vesk" }, function() print("read done") end)
                L.Load("after", { "a.vesk" }, function() print("after done") Engine.Application.Quit(0) end)
            end
            """);
        game.Write("Data/Bundles/a.vesk/Note.txt", "shipped");

        // Within the bound, but not within that heap: one is too large to inflate, the other even to read.
        string store = game.Beside("user/cache");
        // Bytes that do not compress, so that the file and what it inflates to are both in memory at once.
        byte[] noise = new byte[48 << 20];
        new Random(1).NextBytes(noise);
        TempFolder.Write(Path.Join(store, "decoded.vesk"), BundleFile("decoded.vesk", ("Note.txt", noise)));
        using (FileStream sparse = File.Create(Path.Join(store, "read.vesk")))
            sparse.SetLength(100 << 20);

        using ChildProcess mox = game.Run("--headless --frames 600", SmallHeap);

        Assert.Equal(0, mox.WaitForExit());
        Assert.Contains("decoded done\n", mox.Output);
        Assert.Contains("read done\n", mox.Output);
        Assert.Contains("after done\n", mox.Output);
        Assert.Contains($"\"decoded.vesk\": {store}/decoded.vesk could not be opened (OutOfMemoryException", mox.Errors);
        Assert.Contains("\"read.vesk\" could not be loaded, and is left out: System.OutOfMemoryException", mox.Errors);
    }

    [Fact]
    public void AStoredScriptArchiveThatCannotEvenBeReadIsRemovedAndThePackagesRuns()
    {
        using var game = new GameOnDisk("function main() print('shipped scripts') end");
        string packed = game.Beside("packed"), stored = game.Beside("user/cache/data.rk");
        ChildProcess.Run("dotnet", [Path.Join(AppContext.BaseDirectory, "Mox.Cli.dll"), "pack", game.Folder, "--out", packed]);
        Directory.CreateDirectory(Path.GetDirectoryName(stored)!);
        using (FileStream sparse = File.Create(stored))
            sparse.SetLength(100 << 20);

        using ChildProcess mox = ChildProcess.Mox(
            ["run", packed, "--headless", "--frames", "5", "--user-dir", game.Beside("user")], SmallHeap);

        Assert.Equal(0, mox.WaitForExit());
        Assert.Contains("shipped scripts", mox.Output);
        Assert.Contains($"{stored}: the script archive could not be read: ", mox.Errors);
        Assert.False(File.Exists(stored));
    }
}
