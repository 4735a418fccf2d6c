namespace Mox.Load;

/// <summary>
/// Loads bundles into the asset cache. A bundle is taken from the store directory if it is there, else from the
/// stream directory, and if that gives none it is downloaded from the content server and kept in the store.
/// </summary>
public sealed class LoadManager : LoadTask
{
    /// <summary>Whether the groups that are queued from now on log their steps.</summary>
    public static bool debug;

    private int autoID = 1;

    public static LoadManager Instance { get; private set; } = null!;

    /// <summary>A group name that has not been given out before.</summary>
    public static string GetAutoID() => $"AutoID_{Instance.autoID++}";

    /// <summary>
    /// Sets the most bytes that one download from the content server may bring: 256 MiB at first. A longer download is
    /// given up, and its bundle does not load.
    /// </summary>
    public static void SetDownloadLimit(long bytes) => Instance.downloadLimit = bytes >= 1 ? bytes
        : throw new ArgumentOutOfRangeException(nameof(bytes), $"A download limit must be at least 1 byte, not {bytes}.");

    /// <summary>Sets the writable store directory and the read-only stream directory.</summary>
    public static void SetPath(string storePath, string streamPath)
    {
        Instance.storePath = storePath;
        Instance.streamPath = streamPath;
    }

    /// <summary>Sets the content server's base address. Without one nothing is downloaded.</summary>
    public static void SetCDN(string? cdnURL) => Instance.cdnURL = cdnURL;

    /// <summary>
    /// Sets how many bundles load at once from the store or the stream directory, and how many downloads run at once
    /// besides: 1 at first, and never fewer.
    /// </summary>
    public static void SetLoaderCount(int loaderCount) => Instance.loaderCount = loaderCount >= 1 ? loaderCount
        : throw new ArgumentOutOfRangeException(
            nameof(loaderCount), $"A group needs at least 1 loader, not {loaderCount}.");

    /// <summary>Sets the manifest. From then on, loading a bundle first loads those that it depends on.</summary>
    public static void SetABManifest(BundleManifest mainfest) => Instance.SetManifest(mainfest);

    /// <summary>Adds to the allow-list. While it has entries, groups load no other path.</summary>
    public static void SetSafePaths(string[] paths) => Instance.safeDict.UnionWith(paths);

    /// <summary>Empties the allow-list, so that groups may load any path.</summary>
    public static void ClearSafePaths() => Instance.safeDict.Clear();

    /// <summary>Gives bundles other file names: { path, file name, path, file name, ... }.</summary>
    public static void SetHashPaths(string[] kvs)
    {
        for (int i = 0; i < kvs.Length; i += 2)
        {
            if (i + 1 == kvs.Length)
                throw new IndexOutOfRangeException($"Index out of range: no file name follows \"{kvs[i]}\".");
            Instance.hashDict[kvs[i]] = kvs[i + 1];
        }
    }

    /// <summary>Gives every bundle its own path as its file name again.</summary>
    public static void ClearHashPaths() => Instance.hashDict.Clear();

    /// <summary>Whether the manifest lists a bundle.</summary>
    public static bool HasABPath(string path) => Instance.HasPath(path);

    /// <summary>Whether the manifest lists all of these bundles.</summary>
    public static bool HasABPaths(string[] paths) => paths.All(Instance.HasPath);

    /// <summary>Every bundle of the manifest, which must have been set.</summary>
    public static string[] GetAllABPaths() => Instance.manifest?.GetAllBundles()
        ?? throw new InvalidOperationException("There is no manifest yet; call SetABManifest first.");

    /// <summary>
    /// Whether the store directory has a file of this name that loads would read. A link, a pipe or a device in its
    /// place, or a name that leads out of the store, gives false.
    /// </summary>
    public static bool HasStoreFile(string abpath) => Instance.IsInStore(abpath);

    /// <summary>The full path of a file in the store directory.</summary>
    public static string ToStorePath(string abpath) => Instance.GetStorePath(abpath);

    /// <summary>Loads one bundle, as a group named after it.</summary>
    public static void LoadSingle(string path, Action? onFinish) => Load(path, [path], onFinish);

    /// <summary>
    /// Queues a named group of bundles. `onFinish` runs when each has been loaded or has failed. While a group of
    /// that name is queued, the paths are ignored and the callback waits for that group.
    /// </summary>
    public static void Load(string name, string[] paths, Action? onFinish) => Queue(name, paths, null, onFinish);

    /// <summary>The same as Load, and unpacks the bundles that it loads.</summary>
    public static void Load2(string name, string[] paths, Action? onFinish) =>
        Queue(name, paths, null, onFinish, unpack: true);

    /// <summary>The same as Load, and reports the progress from 0 to 1.</summary>
    public static void LoadProgress(string name, string[] paths, Action<float>? onLoading, Action? onFinish) =>
        Queue(name, paths, onLoading, onFinish);

    /// <summary>The same as Load, and hands the callback a number.</summary>
    public static void LoadBindInt(string name, string[] paths, Action<int>? onFinish, int data) =>
        Load(name, paths, () => onFinish?.Invoke(data));

    /// <summary>The same as Load, and hands the callback a text.</summary>
    public static void LoadBindString(string name, string[] paths, Action<string?>? onFinish, string? data) =>
        Load(name, paths, () => onFinish?.Invoke(data));

    /// <summary>The same as LoadBytes, for text without its byte order mark.</summary>
    public static void LoadText(string path, Action<string>? onFinish) =>
        Instance.LoadFile(path, content => onFinish?.Invoke(TextData.Decode(content)));

    /// <summary>Reads text from the stream directory, for a later frame. A missing file is empty.</summary>
    public static void LoadTextInSteam(string path, Action<string>? onFinish) =>
        Instance.LoadFromStream(path, content => onFinish?.Invoke(TextData.Decode(content)));

    /// <summary>
    /// Reads a file: from the store directory within this call, else from the stream directory for a later frame.
    /// A missing file is empty.
    /// </summary>
    public static void LoadBytes(string path, Action<byte[]>? onFinish) =>
        Instance.LoadFile(path, content => onFinish?.Invoke(content));

    /// <summary>
    /// Loads a bundle from the stream directory at once, without its dependencies. One that is cached already stays.
    /// </summary>
    public static void ReadABInSteam(string path) => Instance.ReadBundleFromStream(path);

    /// <summary>The same as ReadFileInSteam, for UTF-8 text.</summary>
    public static string ReadTextInSteam(string path) => TextData.Decode(ReadFileInSteam(path));

    /// <summary>Reads a file of the stream directory at once. A missing file is an error.</summary>
    public static byte[] ReadFileInSteam(string path) => Instance.ReadFromStream(path);

    /// <summary>Loads bundles and their dependencies at once, from the store or the stream directory.</summary>
    public static void ReadABs(string[] paths) => Instance.Read(paths);

    /// <summary>Cancels a group: its callbacks never run. A bundle that is being loaded still arrives.</summary>
    public static void Cannel(string? name)
    {
        if (name is not null)
            Instance?.Cancel(name);
    }

    /// <summary>Cancels every group.</summary>
    public static void CancelAll() => Instance?.Cancel();

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null!;
    }

    private static void Queue(
        string name, string[] paths, Action<float>? onLoading, Action? onFinish, bool unpack = false) =>
        Instance.Load(new LoadGroup(name, paths)
        {
            template = new LoadArg { isDebug = debug, isUnpack = unpack },
            onLoading = onLoading,
            onFinish = onFinish,
        });
}
