using Mox.Util;

namespace Mox.Load;

// Where a path's file is to be found, and where a download goes.
public partial class LoadTask
{
    private const string FileScheme = "file://";

    private protected string storePath = "";
    private protected string streamPath = "";
    private protected string? cdnURL;

    /// <summary>The most bytes that one download may bring.</summary>
    private protected long downloadLimit = DefaultDownloadLimit;

    private protected const long DefaultDownloadLimit = 256L << 20;

    /// <summary>The fewest bytes that a download must bring in each window, or it is given up.</summary>
    internal const long DownloadFloor = 64 << 10;

    /// <summary>The length of a download's window, which is also how long the server may stay silent.</summary>
    internal TimeSpan downloadWindow = TimeSpan.FromSeconds(30);

    /// <summary>The stored file names of logical paths.</summary>
    private protected readonly Dictionary<string, string> hashDict = [];

    /// <summary>The paths that groups may load; all of them while it is empty.</summary>
    private protected readonly HashSet<string> safeDict = [];

    internal bool HasCDN => !string.IsNullOrEmpty(cdnURL);

    /// <summary>
    /// The gate of every road that reads a path: it gives the name of the path's file, by the name table when
    /// <paramref name="mapped"/>, and null, after an error, when the path or that name would lead out of the
    /// directories, or when <paramref name="listed"/> asks for the allow-list and the path is not on it.
    /// </summary>
    internal string? Admit(string path, bool mapped = false, bool listed = false)
    {
        string realPath = mapped ? ToRealPath(path) : path;
        if ((!listed || IsSafePath(path)) && StaysInside(path) && StaysInside(realPath))
            return realPath;

        Log.Error($"Unsafe Path:{path}");
        return null;
    }

    internal bool IsSafePath(string path) => safeDict.Count == 0 || safeDict.Contains(path);

    internal string ToRealPath(string path) => hashDict.GetValueOrDefault(path) ?? path;

    /// <summary>
    /// The stored name that the name table gives a path, if any. The file's index may name that bundle rather than the
    /// path: one file can serve several paths, and it is loaded under each of them.
    /// </summary>
    internal string? StoredAs(string path) => hashDict.GetValueOrDefault(path);

    internal string GetStorePath(string path) => $"{storePath}/{path}";

    internal string GetStreamPath(string path) => $"{streamPath}/{path}";

    internal string GetCDNURL(string path) => $"{cdnURL}/{path}";

    internal string GetWWWStreamPath(string path)
    {
        string address = GetStreamPath(path);
        return address.Contains(FileScheme) ? address : FileScheme + address;
    }

    private PlainFolder StoreFolder => new(PathUtil.URIToPath(GetStorePath("")));

    /// <summary>
    /// The file of this name in the store, when there is a plain one. Anything else in its place, or a link on the way
    /// to it, is logged and left alone, and the path loads as if the store had nothing.
    /// </summary>
    internal string? FindStoreFile(string realPath) => StoreFolder.Find(PathUtil.ToSame(realPath), ReportNotPlain);

    /// <summary>Begins the file that a download of this name is written to as it comes; null if none can be.</summary>
    internal DownloadFile? BeginDownload(string realPath) =>
        DownloadFile.Begin(StoreFolder, PathUtil.ToSame(realPath));

    /// <summary>Starts a download from the content server into its file.</summary>
    internal WebRequest StartDownload(string realPath, DownloadFile file)
    {
        WebRequest download = WebRequest.Get(GetCDNURL(realPath), file.Stream);
        (download.SilenceLimit, download.ProgressFloor, download.SizeLimit) =
            (downloadWindow, DownloadFloor, downloadLimit);
        return download.Send();
    }

    /// <summary>Keeps a download. Whole or not at all: half a file would hide the shipped one.</summary>
    internal void Store(string realPath, DownloadFile download)
    {
        string file = GetStoreFile(realPath);
        try
        {
            if (!download.IsInStore)
                download.ReportStoreFailure(file);
            else
                StoreFolder.Replace(PathUtil.ToSame(realPath), download.Path, ReportNotPlain);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FileUtil.ReportWriteFailure(file, error);
        }
    }

    /// <summary>
    /// Tells of a file that is there but cannot be the bundle of its path. A damaged one in the store is taken out of
    /// it, so that neither this run nor a later one meets it again: it was only ever a copy, and the shipped file or a
    /// new download takes its place. One that holds another bundle stays, since another path may rightly name it.
    /// </summary>
    internal static void Reject(string path, string file, string problem, bool isStored)
    {
        // Loaders that shared the file's request all hear of it; the first has told of it and removed it.
        bool isDamaged = Bundle.IsDamage(problem);
        if (isStored && isDamaged && File.Exists(file))
            Discard(file, $"\"{path}\": {file} {problem}");
        else if (!isStored || !isDamaged)
            Log.Error($"\"{path}\": {file} {problem}; it is not loaded.");
    }

    /// <summary>Logs why a file of the store cannot be used, and removes it.</summary>
    internal static void Discard(string file, string why)
    {
        Log.Error($"{why}. It has been removed from the store.");
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file} could not be removed from the store: {error.Message}");
        }
    }

    /// <summary>
    /// Tells of a bundle that no place had, which is most often a path that is spelt wrong. The stream directory is
    /// always looked in; the store and the content server as the road goes.
    /// </summary>
    internal void ReportMissing(string path, string realPath, bool inStore, bool askedServer, string? cause = null)
    {
        string store = inStore ? $"{GetStoreFile(realPath)}, " : "";
        string server = askedServer ? $", {GetCDNURL(realPath)}" : "";
        string why = cause is null ? "" : $" {cause.TrimEnd('.')}.";
        Log.Warning($"There is no bundle \"{path}\"; looked for {store}{GetStreamPath(realPath)}{server}.{why}");
    }

    private static void ReportNotPlain(string problem) => Log.Error($"{problem}; the store leaves it alone.");

    private static bool StaysInside(string name) =>
        RelativePath.StaysInside(name) && !PathUtil.ToSame(name).Contains("://");

    private string GetStoreFile(string realPath) => PathUtil.URIToPath(GetStorePath(realPath));
}
