using Mox.Asset;

namespace Mox.Load;

/// <summary>
/// Fills the asset cache. Groups wait in one queue and are served one at a time, by a limited number of loaders.
/// </summary>
public partial class LoadTask : Component
{
    /// <summary>The most loaders that run at once.</summary>
    private protected int loaderCount = 1;

    private readonly List<Loader> loaders = [];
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

    internal void SetManifest(BundleManifest? manifest) => this.manifest = manifest;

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

    /// <summary>One step of the scheduler. A group of cached paths is counted now, and finishes in the next.</summary>
    internal void LocalUpdate()
    {
        while (loaders.Count < loaderCount && groupList is [var head, ..])
        {
            if (head.isFinish)
            {
                Dequeue(head.name!);
                head.Finish();
            }
            else if (!TryStartLoader(head))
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
        loaders.Remove(loader);
        if (stat)
            useTimes.TryAdd(loader.arg.path, loader.arg.useTime);
        loader.group.TryFinish();
    }

    /// <summary>
    /// Loaders that open the same file as the same bundle at the same time share one request, and so one bundle.
    /// </summary>
    internal BundleRequest CreateABR(string file, string path)
    {
        if (loadingDict.TryGetValue(file, out BundleRequest? shared) && shared.Name == path)
            return shared;

        var request = new BundleRequest(file, path, StoredAs(path));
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
        string? storedAs = realPath == path ? null : realPath;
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
        groupList.Clear();
        groupDict.Clear();
        loadingDict.Clear();
        manifest = null;
    }

    /// <summary>Starts on the group's next path that is not cached; false when there is none.</summary>
    private bool TryStartLoader(LoadGroup group)
    {
        while (group.args.TryDequeue(out LoadArg? arg))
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
