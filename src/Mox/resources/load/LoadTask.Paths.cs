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

    /// <summary>
    /// The fewest bytes a second that a download must average from the beginning of its body, once its first window
    /// has passed: 32 KiB, so that a download of 2 MB has a minute, and one of 200 MB an hour and three quarters.
    /// </summary>
    internal long downloadRate = 32 << 10;

    /// <summary>The stored file names of logical paths.</summary>
    private protected readonly Dictionary<string, string> hashDict = [];

    /// <summary>The paths that groups may load; all of them while it is empty.</summary>
    private protected readonly HashSet<string> safeDict = [];

    // The paths that no place had at their last load, whose warning a caller need not repeat.
    private readonly HashSet<string> missingPaths = [];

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
    /// What a file of this name may call itself, for every road that opens a path's bundle. One that the name table
    /// stores the path in holds that path, whatever bundle its index names, since one file can serve several paths:
    /// this gives its stored name. Any other file must name the path in its index: this gives null.
    /// </summary>
    internal string? StoredAs(string path, string realPath) =>
        hashDict.TryGetValue(path, out string? stored) && stored == realPath ? stored : null;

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

    /// <summary>
    /// Whether the store has a file of this name that its reads would take: a plain one, reached by a name that keeps
    /// within the store. It only asks, so it tells of nothing; the read that may follow does.
    /// </summary>
    internal bool IsInStore(string name) =>
        StaysInside(name) && StoreFolder.Find(PathUtil.ToSame(name), _ => { }) is not null;

    /// <summary>Begins the file that a download of this name is written to as it comes; null if none can be.</summary>
    internal DownloadFile? BeginDownload(string realPath) =>
        DownloadFile.Begin(StoreFolder, PathUtil.ToSame(realPath));

    /// <summary>Starts a download from the content server into its file.</summary>
    internal WebRequest StartDownload(string realPath, DownloadFile file)
    {
        WebRequest download = WebRequest.Get(GetCDNURL(realPath), file.Stream);
        (download.SilenceLimit, download.ProgressFloor, download.LeastAverageRate, download.SizeLimit) =
            (downloadWindow, DownloadFloor, downloadRate, downloadLimit);
        return download.Send();
    }

    /// <summary>Keeps a download. Whole or not at all: half a file would hide the shipped one.</summary>
    internal void Store(string realPath, DownloadFile download)
    {
        string file = GetStoreFile(realPath);
        try
        {
            if (download.Draft is not { } draft)
                download.ReportStoreFailure(file);
            else
                StoreFolder.Replace(PathUtil.ToSame(realPath), draft, ReportNotPlain);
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
        missingPaths.Add(path);
        string store = inStore ? $"{GetStoreFile(realPath)}, " : "";
        string server = askedServer ? $", {GetCDNURL(realPath)}" : "";
        string why = cause is null ? "" : $" {cause.TrimEnd('.')}.";
        string meant = NearNames.Find(path, KnownBundles()) is [_, ..] near
            ? $" Did you mean {NearNames.Quote(near)}?"
            : "";
        Log.Warning($"There is no bundle \"{path}\"; looked for {store}{GetStreamPath(realPath)}{server}.{why}{meant}");
    }

    /// <summary>Whether the last load of a path found it nowhere, and said so.</summary>
    internal bool WasMissing(string path) => missingPaths.Contains(path);

    /// <summary>The game's bundles: those that its manifest lists, or else those in the stream directory.</summary>
    private IEnumerable<string> KnownBundles()
    {
        if (manifest is not null)
            return manifest.GetAllBundles();
        if (!Directory.Exists(streamPath))
            return [];

        // A bundle's path holds ".ve", as ".vesk" does; the directory's other files are no bundles.
        return Directory.EnumerateFiles(streamPath, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(streamPath, file).Replace('\\', '/'))
            .Where(file => file.Contains(".ve", StringComparison.Ordinal));
    }

    private static void ReportNotPlain(string problem) => Log.Error($"{problem}; the store leaves it alone.");

    private static bool StaysInside(string name) =>
        RelativePath.StaysInside(name) && !PathUtil.ToSame(name).Contains("://");

    private string GetStoreFile(string realPath) => PathUtil.URIToPath(GetStorePath(realPath));
}
