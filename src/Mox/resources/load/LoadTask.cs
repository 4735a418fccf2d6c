using Mox.Asset;

namespace Mox.Load;

/// <summary>
/// Fills the asset cache. Groups wait in one queue and are served one at a time, by a limited number of loaders.
/// </summary>
public partial class LoadTask : Component
{
    private readonly List<Loader> _loaders = [];
    private readonly List<LoadGroup> _queue = [];
    private readonly Dictionary<string, LoadGroup> _groupsByName = [];
    private readonly Dictionary<string, BundleRequest> _opening = [];

    // Null while no statistics are taken.
    private Dictionary<string, float>? _useTimes;

    internal AssetCache Cache { get; private set; } = null!;

    /// <summary>The most loaders that run at once.</summary>
    private protected int LoaderCount { get; set; } = 1;

    private protected BundleManifest? Manifest { get; private set; }

    /// <summary>Starts to record how long each bundle takes to load.</summary>
    public void BeginStat() => _useTimes = [];

    /// <summary>Logs the load times since BeginStat.</summary>
    public void EndStat()
    {
        foreach ((string path, float seconds) in _useTimes ?? [])
            Log.Info($"LoadTime {path}:{seconds:f3}");
        _useTimes = null;
    }

    internal void SetCache(AssetCache cache) => Cache = cache;

    internal void SetManifest(BundleManifest? manifest) => Manifest = manifest;

    internal bool HasPath(string path) => Manifest?.Lists(path) == true;

    internal bool IsQueued(string name) => _groupsByName.ContainsKey(name);

    /// <summary>Queues a group. One of its name that is queued already only gains its finish callbacks.</summary>
    internal void Load(LoadGroup group)
    {
        string name = group.name ?? throw new ArgumentException("A load group needs a name.");
        if (_groupsByName.TryGetValue(name, out LoadGroup? queued))
        {
            queued.onFinish += group.onFinish;
            queued.onFinish1 += group.onFinish1;
            return;
        }

        if (group.dependence)
            group.paths = WithDependencies(group.paths);
        group.Init();
        _groupsByName.Add(name, group);
        _queue.Add(group);
        LocalUpdate();
    }

    /// <summary>Opens the bundles and their dependencies before it returns.</summary>
    internal void Read(IEnumerable<string> paths)
    {
        foreach (string path in WithDependencies(paths).Where(path => !Cache.Has(path)))
        {
            string realPath = ToRealPath(path);
            if (!StaysInside(path) || !StaysInside(realPath))
                ReportUnsafe(path);
            else
                ReadBundle(path, FindFile(realPath));
        }
    }

    /// <summary>Takes a group out of the queue without a callback. Its running loaders go on to their end.</summary>
    internal void Cancel(string name) => Dequeue(name)?.UnInit();

    internal void Cancel()
    {
        foreach (LoadGroup group in _queue.ToArray())
            Cancel(group.name!);
    }

    /// <summary>One step of the scheduler.</summary>
    internal void LocalUpdate()
    {
        if (_loaders.Count >= LoaderCount || _queue is not [var head, ..])
            return;

        if (head.isFinish)
        {
            Dequeue(head.name!);
            head.Finish();
            LocalUpdate();
            return;
        }

        // A loader that ends in its first step comes back here, and may finish the group under this loop.
        while (_loaders.Count < LoaderCount && head.args.TryDequeue(out LoadArg? arg))
        {
            if (Cache.Has(arg.path))
            {
                head.TryFinish();
                continue;
            }

            var loader = new Loader(this, head, arg);
            _loaders.Add(loader);
            StartRoutine(loader.Load());
        }
    }

    internal void DoFinish(Loader loader)
    {
        _loaders.Remove(loader);
        _useTimes?.TryAdd(loader.arg.path, loader.arg.useTime);
        loader.group.TryFinish();
        LocalUpdate();
    }

    /// <summary>Loaders that open the same file at the same time share one request, and so one bundle.</summary>
    internal BundleRequest CreateABR(string file)
    {
        if (!_opening.TryGetValue(file, out BundleRequest? request))
            _opening[file] = request = new BundleRequest(file);
        return request;
    }

    internal void RemoveABR(string file) => _opening.Remove(file);

    private protected void ReadBundle(string path, string file)
    {
        if (Bundle.Open(file) is { } bundle)
            Cache.Set2(path, bundle);
    }

    protected override void OnFrame() => LocalUpdate();

    protected override void OnDestroy()
    {
        _loaders.Clear();
        _queue.Clear();
        _groupsByName.Clear();
        _opening.Clear();
        Manifest = null;
    }

    private LoadGroup? Dequeue(string name)
    {
        if (_groupsByName.Remove(name, out LoadGroup? group))
            _queue.Remove(group);
        return group;
    }

    private List<string> WithDependencies(IEnumerable<string> paths) =>
        [.. paths.SelectMany(path => (Manifest?.GetAllDependencies(path) ?? []).Append(path)).Distinct()];
}
