using Mox.Asset;

namespace Mox.Load;

/// <summary>
/// Fills the asset cache. Groups wait in one queue and are served one at a time, by a limited number of loaders.
/// </summary>
public partial class LoadTask : Component
{
    /// <summary>The most loaders that run at once.</summary>
    private protected int loaderCount = 1;

    /// <summary>The loaders that hold the places that <see cref="loaderCount"/> allows.</summary>
    private readonly List<Loader> loaders = [];

    /// <summary>
    /// The loaders whose bundles come from the content server, in the order that they came to need it. The first
    /// <see cref="loaderCount"/> of them download and the others wait their turn; none holds a loader's place, so that a
    /// bundle in the store or the stream directory never waits behind a download.
    /// </summary>
    private readonly List<Loader> downloads = [];

    /// <summary>What each path needs, as far as the manifest can tell; for the paths that wait on downloads.</summary>
    private readonly Dictionary<string, string[]> needs = [];
    private Predicate<LoadArg>? waitsForDownload;
    private readonly List<LoadGroup> groupList = [];
    private readonly Dictionary<string, LoadGroup> groupDict = [];
    private readonly Dictionary<string, BundleRequest> loadingDict = [];
    private readonly Dictionary<string, float> useTimes = [];
    private bool stat;

    internal AssetCache cache { get; private set; } = null!;

    private protected BundleManifest? manifest { get; private set; }

    /// <summary>Starts to record how long each bundle takes to load.</summary>
    public void BeginStat()
    {
        useTimes.Clear();
        stat = true;
    }

    /// <summary>Logs the load times since BeginStat.</summary>
    public void EndStat()
    {
        foreach ((string path, float seconds) in useTimes)
            Log.Info($"LoadTime {path}:{seconds:f3}");
        useTimes.Clear();
        stat = false;
    }

    internal void SetCache(AssetCache cache) => this.cache = cache;

    internal void SetManifest(BundleManifest? manifest)
    {
        this.manifest = manifest;
        needs.Clear();
    }

    internal bool HasPath(string path) => manifest?.Lists(path) == true;

    internal bool IsQueued(string name) => groupDict.ContainsKey(name);

    /// <summary>Queues a group. One of its name that is queued already only gains its finish callbacks.</summary>
    internal void Load(LoadGroup group)
    {
        string name = group.name ?? throw new ArgumentException("A load group needs a name.");
        if (groupDict.TryGetValue(name, out LoadGroup? queued))
        {
            queued.onFinish += group.onFinish;
            queued.onFinish1 += group.onFinish1;
            return;
        }

        if (group.dependence)
            group.paths = WithDependencies(group.paths);
        group.Init();
        groupDict.Add(name, group);
        groupList.Add(group);
        LocalUpdate();
    }

    /// <summary>Opens the bundles and their dependencies before it returns.</summary>
    internal void Read(IEnumerable<string> paths)
    {
        foreach (string path in WithDependencies(paths).Where(path => !cache.Has(path)))
        {
            if (Admit(path, mapped: true) is { } realPath)
                ReadBundle(path, realPath, fromStore: true, tellsMissing: true);
        }
    }

    /// <summary>Takes a group out of the queue without a callback. Its running loaders go on to their end.</summary>
    internal void Cancel(string name) => Dequeue(name)?.UnInit();

    internal void Cancel()
    {
        foreach (LoadGroup group in groupList.ToArray())
            Cancel(group.name!);
    }

    /// <summary>
    /// One step of the scheduler. A group of cached paths is counted now, and finishes in the next. Groups finish in
    /// turn; but one that waits for nothing but downloads lets those behind it start on their paths.
    /// </summary>
    internal void LocalUpdate()
    {
        while (loaders.Count < loaderCount && groupList is [var head, ..])
        {
            if (head.isFinish)
            {
                Dequeue(head.name!);
                head.Finish();
            }
            else if (!TryStartLoader())
            {
                return;
            }
        }
    }

    internal void DoFinish(Loader loader)
    {
        Retire(loader);
        LocalUpdate();
    }

    /// <summary>
    /// Counts a loader's path as finished. One that ends inside the step that started it needs no more than this:
    /// another step for each would overflow the stack on a long list.
    /// </summary>
    internal void Retire(Loader loader)
    {
        if (!loaders.Remove(loader) && downloads.Remove(loader))
            loader.group.EndDownload();
        if (stat)
            useTimes.TryAdd(loader.arg.path, loader.arg.useTime);
        loader.group.TryFinish();
    }

    /// <summary>
    /// Takes a loader whose bundle is to be downloaded out of the loaders' places, and lets the next path start in its
    /// place. It downloads once <see cref="MayDownload"/> says so.
    /// </summary>
    internal void Park(Loader loader)
    {
        loaders.Remove(loader);
        downloads.Add(loader);
        loader.group.BeginDownload();
        LocalUpdate();
    }

    /// <summary>Whether it is a parked loader's turn to download.</summary>
    internal bool MayDownload(Loader loader) => downloads.IndexOf(loader) < loaderCount;

    /// <summary>
    /// Loaders that open the same file as the same bundle at the same time share one request, and so one bundle.
    /// </summary>
    internal BundleRequest CreateABR(string file, string path, string realPath)
    {
        if (loadingDict.TryGetValue(file, out BundleRequest? shared) && shared.Name == path)
            return shared;

        var request = new BundleRequest(file, path, StoredAs(path, realPath));
        loadingDict.TryAdd(file, request);
        return request;
    }

    internal void RemoveABR(string file, BundleRequest request)
    {
        if (loadingDict.GetValueOrDefault(file) == request)
            loadingDict.Remove(file);
    }

    /// <summary>
    /// Caches a bundle under its path. A bundle that the cache holds there already stays, and the new copy is
    /// unloaded: a second copy would be out of reach of every key, and never freed.
    /// </summary>
    internal Bundle Keep(string path, Bundle bundle)
    {
        if (cache.TryGet(path, out EngineObject? held) && held is Bundle { IsAlive: true } cached)
        {
            if (cached != bundle)
                bundle.Unload();
            return cached;
        }

        cache.Set2(path, bundle);
        missingPaths.Remove(path);
        return bundle;
    }

    /// <summary>
    /// Opens a path's bundle at once from its store file, if it has one that can be used, else from the stream
    /// directory, and caches it.
    /// </summary>
    private protected void ReadBundle(string path, string realPath, bool fromStore, bool tellsMissing)
    {
        string? storeFile = fromStore ? FindStoreFile(realPath) : null;
        string? storedAs = StoredAs(path, realPath);
        Bundle? bundle = storeFile is null ? null : Open(path, storedAs, storeFile, isStored: true);
        bundle ??= Open(path, storedAs, GetStreamPath(realPath), isStored: false);
        if (bundle is not null)
            Keep(path, bundle);
        else if (tellsMissing)
            ReportMissing(path, realPath, fromStore, askedServer: false);
    }

    private static Bundle? Open(string path, string? storedAs, string file, bool isStored)
    {
        (Bundle? bundle, string? problem) = Bundle.Open(file, path, storedAs);
        if (problem is not null)
            Reject(path, file, problem, isStored);

        return bundle;
    }

    protected override void OnFrame() => LocalUpdate();

    protected override void OnDestroy()
    {
        loaders.Clear();
        downloads.Clear();
        groupList.Clear();
        groupDict.Clear();
        loadingDict.Clear();
        manifest = null;
    }

    /// <summary>
    /// Starts on the next path that may start: the served group's, or that of a group behind it when every group before
    /// that one waits for downloads alone. False when there is none.
    /// </summary>
    private bool TryStartLoader()
    {
        for (int i = 0; i < groupList.Count; i++)
        {
            LoadGroup group = groupList[i];
            if (TryStartLoader(group))
                return true;

            // A served group that its cached paths have just completed finishes before the next one starts.
            if (HoldsALoader(group) || (i == 0 && group.isFinish))
                return false;
        }

        return false;
    }

    private bool HoldsALoader(LoadGroup group)
    {
        foreach (Loader loader in loaders)
        {
            if (loader.group == group)
                return true;
        }

        return false;
    }

    /// <summary>Starts on the group's next path that is not cached and need not wait; false when there is none.</summary>
    private bool TryStartLoader(LoadGroup group)
    {
        // One delegate for every step, which runs each frame.
        while (group.TakeNext(waitsForDownload ??= WaitsForDownload) is { } arg)
        {
            if (cache.Has(arg.path))
            {
                group.TryFinish();
                continue;
            }

            var loader = new Loader(this, group, arg);
            loaders.Add(loader);
            StartRoutine(loader.Load());
            return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a path has to wait for a download that is under way or in line: of its own bundle, which would otherwise
    /// be fetched twice, or of one that it needs, which it loads after, as it would have without the wait.
    /// </summary>
    private bool WaitsForDownload(LoadArg arg)
    {
        if (downloads.Count == 0 || cache.Has(arg.path))
            return false;

        string[] needed = NeedsOf(arg.path);
        foreach (Loader download in downloads)
        {
            if (download.arg.path == arg.path || Array.IndexOf(needed, download.arg.path) >= 0)
                return true;
        }

        return false;
    }

    // A manifest that cannot serve the path has been reported by the group that asked for it.
    private string[] NeedsOf(string path)
    {
        if (!needs.TryGetValue(path, out string[]? needed))
        {
            try
            {
                needed = manifest?.GetAllDependencies(path) ?? [];
            }
            catch (InvalidDataException)
            {
                needed = [];
            }

            needs.Add(path, needed);
        }

        return needed;
    }

    private LoadGroup? Dequeue(string name)
    {
        if (groupDict.Remove(name, out LoadGroup? group))
            groupList.Remove(group);
        return group;
    }

    private List<string> WithDependencies(IEnumerable<string> paths) =>
        [.. paths.SelectMany(path => DependenciesOf(path).Append(path)).Distinct()];

    private string[] DependenciesOf(string path)
    {
        try
        {
            return manifest?.GetAllDependencies(path) ?? [];
        }
        catch (InvalidDataException error)
        {
            Log.Error($"{error.Message}. It is loaded without them.");
            return [];
        }
    }
}
