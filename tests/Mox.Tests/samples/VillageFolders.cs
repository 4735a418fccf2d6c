namespace Mox.Tests;

/// <summary>The sample as loose sources and as packed, and what its content server serves.</summary>
public sealed class VillageFolders : IDisposable
{
    private readonly TempFolder _root = new("village");

    public VillageFolders()
    {
        // A copy, so that the editor packs its bundles from nothing and leaves the source tree alone.
        string sample = Repository.PathOf("samples/village");
        Directory.CreateDirectory(Loose);
        ChildProcess.Run("cp", ["-r", Path.Join(sample, "Data"), Path.Join(sample, "Lua"), Loose]);
        Pack(Loose, Packed);
        Pack(Path.Join(sample, "Download"), Path.GetDirectoryName(Content)!);
    }

    public string Loose => _root.PathOf("loose");
    public string Packed => _root.PathOf("packed");
    public string Content => _root.PathOf("download/Stream");
    public string VoiceStore => _root.PathOf("voices");

    public string NewFolder() => Directory.CreateDirectory(_root.PathOf(Path.GetRandomFileName())).FullName;

    public void Dispose() => _root.Dispose();

    private static void Pack(string game, string folder)
    {
        using ChildProcess packer = ChildProcess.Mox(["pack", game, "--out", folder]);
        Assert.Equal((0, ""), (packer.WaitForExit(), packer.Errors));
    }
}
