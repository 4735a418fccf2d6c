using Mox.Util;

namespace Mox.Load;

// Where a path's file is to be found, and where a download goes.
public partial class LoadTask
{
    private const string FileScheme = "file://";

    private protected string storePath = "";
    private protected string streamPath = "";
    private protected string? cdnURL;

    /// <summary>The stored file names of logical paths.</summary>
    private protected readonly Dictionary<string, string> hashDict = [];

    /// <summary>The paths that groups may load; all of them while it is empty.</summary>
    private protected readonly HashSet<string> safeDict = [];

    internal bool HasCDN => !string.IsNullOrEmpty(cdnURL);

    /// <summary>Whether a name keeps within its directory. A scheme in it would cut the directory off.</summary>
    internal static bool StaysInside(string name) =>
        RelativePath.StaysInside(name) && !PathUtil.ToSame(name).Contains("://");

    internal static void ReportUnsafe(string path) => Log.Error($"Unsafe Path:{path}");

    internal bool IsSafePath(string path) => safeDict.Count == 0 || safeDict.Contains(path);

    internal string ToRealPath(string path) => hashDict.GetValueOrDefault(path) ?? path;

    internal string GetStorePath(string path) => $"{storePath}/{path}";

    internal string GetStreamPath(string path) => $"{streamPath}/{path}";

    internal string GetCDNURL(string path) => $"{cdnURL}/{path}";

    internal string GetWWWStreamPath(string path)
    {
        string address = GetStreamPath(path);
        return address.Contains(FileScheme) ? address : FileScheme + address;
    }

    /// <summary>The file in the store if there is one, else that in the stream directory.</summary>
    internal string FindFile(string realPath)
    {
        string stored = GetStoreFile(realPath);
        return File.Exists(stored) ? stored : GetStreamPath(realPath);
    }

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
