using Mox.Util;

namespace Mox.Load;

// Where a path's file is to be found, and where a download goes.
public partial class LoadTask
{
    private const string FileScheme = "file://";

    private protected string StorePath { get; set; } = "";
    private protected string StreamPath { get; set; } = "";
    private protected string? CdnURL { get; set; }

    /// <summary>The stored file names of logical paths.</summary>
    private protected Dictionary<string, string> RealPaths { get; } = [];

    /// <summary>The paths that groups may load; all of them while it is empty.</summary>
    private protected HashSet<string> SafePaths { get; } = [];

    internal bool HasCDN => !string.IsNullOrEmpty(CdnURL);

    /// <summary>Whether a name keeps within its directory. A scheme in it would cut the directory off.</summary>
    internal static bool StaysInside(string name) =>
        RelativePath.StaysInside(name) && !PathUtil.ToSame(name).Contains("://");

    internal static void ReportUnsafe(string path) => Log.Error($"Unsafe Path:{path}");

    internal bool IsSafePath(string path) => SafePaths.Count == 0 || SafePaths.Contains(path);

    internal string ToRealPath(string path) => RealPaths.GetValueOrDefault(path) ?? path;

    internal string GetStorePath(string path) => $"{StorePath}/{path}";

    internal string GetStreamPath(string path) => $"{StreamPath}/{path}";

    internal string GetCDNURL(string path) => $"{CdnURL}/{path}";

    internal string GetWWWStreamPath(string path) =>
        GetStreamPath(path) is var address && address.Contains(FileScheme) ? address : FileScheme + address;

    /// <summary>The file in the store if there is one, else that in the stream directory.</summary>
    internal string FindFile(string realPath) =>
        GetStoreFile(realPath) is var stored && File.Exists(stored) ? stored : GetStreamPath(realPath);

    /// <summary>Keeps a download. Whole or not at all: half a file would hide the shipped one.</summary>
    internal void Store(string realPath, byte[] content)
    {
        string file = GetStoreFile(realPath);
        try
        {
            WholeFile.Write(file, content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FileUtil.ReportWriteFailure(file, error);
        }
    }

    private string GetStoreFile(string realPath) => PathUtil.URIToPath(GetStorePath(realPath));
}
