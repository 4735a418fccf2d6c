namespace Mox.Tests;

/// <summary>The sample as loose sources and as packed, and what its content server serves.</summary>
public sealed class VillageFolders : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("mox-village-").FullName;

    public VillageFolders()
    {
        // A copy, so that the editor packs its bundles from nothing and leaves the source tree alone.
        string sample = Repository.PathOf("samples/village");
        Directory.CreateDirectory(Loose);
        ChildProcess.Run("cp", ["-r", Path.Join(sample, "Data"), Path.Join(sample, "Lua"), Loose]);
        Pack(Loose, Packed);
        Pack(Path.Join(sample, "Download"), Path.GetDirectoryName(Content)!);
    }

    public string Loose => Path.Join(_root, "loose");
    public string Packed => Path.Join(_root, "packed");
    public string Content => Path.Join(_root, "download", "Stream");
    public string VoiceStore => Path.Join(_root, "voices");

    public string NewFolder() => Directory.CreateDirectory(Path.Join(_root, Path.GetRandomFileName())).FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static void Pack(string game, string folder)
    {
        using ChildProcess packer = ChildProcess.Mox(["pack", game, "--out", folder]);
        Assert.Equal((0, ""), (packer.WaitForExit(), packer.Errors));
    }
}
