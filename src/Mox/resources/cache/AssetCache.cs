using System.Collections;

namespace Mox.Asset;

/// <summary>
/// Loaded content by key: a bundle under its path, an asset under that path, a slash and its name. Every entry has a
/// level by which it can be released; an asset takes the level of its bundle, and goes when its bundle goes.
/// </summary>
public partial class AssetCache : Component
{
    public const int NORMAL_LEVEL = 0;
    public const int BASE_LEVEL = 1;

    // How long an asynchronous unpack may hold up one frame.
    private const int UnpackMillisecondsPerFrame = 4;

    private readonly Dictionary<string, AssetCacheItem> objDict = [];
    private readonly Dictionary<string, int> defaultLevelDict = [];

    /// <summary>Whether the key has an entry. An asset has one once it is read or unpacked.</summary>
    public bool Has(string path) => objDict.ContainsKey(path);

    /// <summary>Whether every key has an entry.</summary>
    public bool Has(string[] paths) => paths.All(Has);

    /// <summary>The same as Has.</summary>
    public bool IsVaild(string path) => Has(path);

    /// <summary>Whether the key has an entry, and the entry's object.</summary>
    public bool TryGet(string path, out EngineObject? obj)
    {
        bool found = objDict.TryGetValue(path, out AssetCacheItem? item);
        obj = item?.obj;
        return found;
    }

    /// <summary>
    /// The object of a key, read from its loaded bundle if need be; nil when there is none. A key that holds an
    /// object of another class is an error. A key that its loaded bundle does not hold is warned of once, together
    /// with the nearest names that the bundle does hold; so is one whose bundle is not loaded, with the nearest
    /// bundle that is.
    /// </summary>
    public T? Get<T>(string path) where T : EngineObject => Get<T>(path, reportsMiss: true);

    /// <summary>
    /// <see cref="Get{T}(string)"/> for a caller that either expects to miss now and then or explains a miss itself.
    /// </summary>
    internal T? Get<T>(string path, bool reportsMiss) where T : EngineObject
    {
        if (!objDict.TryGetValue(path, out AssetCacheItem? item))
            return LoadFromBundle<T>(path, reportsMiss);

        return item.obj switch
        {
            not { IsAlive: true } => null,
            T wanted => wanted,
            var other => throw new InvalidCastException(
                $"The cache holds a {other.GetType().Name} under \"{path}\", not a {typeof(T).Name}."),
        };
    }

    /// <summary>A copy of a cached template under a parent, placed as the template is; nil without either.</summary>
    public T? CloneTo<T>(string path, Transform? parent) where T : EngineObject => CloneTo<T>(path, parent, true);

    internal T? CloneTo<T>(string path, Transform? parent, bool reportsMiss) where T : EngineObject =>
        parent is { IsAlive: true } ? Copy(Get<T>(path, reportsMiss), parent) : null;

    /// <summary>Stores an object at a level. One that it replaces is not unloaded.</summary>
    public void Set(string path, EngineObject? obj, int level) => DoSet(null, path, obj, level);

    /// <summary>Stores an object at the normal level.</summary>
    public void SetNormal(string path, EngineObject? obj) => Set(path, obj, NORMAL_LEVEL);

    /// <summary>Stores an object at the default level of its key.</summary>
    public void Set2(string path, EngineObject? obj) =>
        Set(path, obj, defaultLevelDict.GetValueOrDefault(path, NORMAL_LEVEL));

    /// <summary>Gives every asset of a loaded bundle its entry.</summary>
    public void UnPack(string path)
    {
        if (objDict.GetValueOrDefault(path) is { obj: Bundle bundle } item)
            StoreAssets(item, bundle);
    }

    /// <summary>The steps of a routine that unpacks a bundle over several frames.</summary>
    public IEnumerator UnPackAsync(string path)
    {
        if (objDict.GetValueOrDefault(path) is not { obj: Bundle bundle } item)
            yield break;

        long pauseTime = Environment.TickCount64 + UnpackMillisecondsPerFrame;
        foreach (AssetEntry entry in bundle.Entries.ToList())
        {
            entry.Get();
            if (Environment.TickCount64 > pauseTime && !World.Current.Options.WaitsForLoads)
            {
                yield return null;
                pauseTime = Environment.TickCount64 + UnpackMillisecondsPerFrame;
            }
        }

        yield return null;
        if (item.obj == bundle)
            StoreAssets(item, bundle);
    }

    /// <summary>Logs every entry.</summary>
    public void DebugShow() => DebugShow("");

    /// <summary>Logs every entry whose key contains the text.</summary>
    public void DebugShow(string str)
    {
        foreach (AssetCacheItem item in KeysContaining(str).Select(path => objDict[path]))
        {
            string type = item.obj is { IsAlive: true } ? item.obj.GetType().Name : "Null";
            Log.Info($"Cache:{item.path} Type:{type} Level:{item.level} OK!");
        }
    }

    internal T? Clone<T>(string path, bool reportsMiss = true) where T : EngineObject =>
        Copy(Get<T>(path, reportsMiss), null);

    protected override void OnDestroy()
    {
        objDict.Clear();
        defaultLevelDict.Clear();
        reportedMisses.Clear();
    }

    private static T? Copy<T>(T? original, Transform? parent) where T : EngineObject => (T?)(original switch
    {
        null => null,
        SceneObject template => (EngineObject)template.Clone(parent),
        Material material => material.Clone(),
        Component component => component.sceneObject.Clone(parent).GetComponent(component.GetType()),
        _ => throw new InvalidOperationException($"{original} cannot be copied; expected a template or a material."),
    });

    private string[] KeysContaining(string text) => [.. objDict.Keys.Where(path => path.Contains(text))];

    private T? LoadFromBundle<T>(string path, bool reportsMiss) where T : EngineObject
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0)
            return null;

        // A name with a dot is never read: an asset's name ends before the first dot of its file's.
        bool namesAnAsset = slash > path.LastIndexOf('.');
        AssetCacheItem? parent = objDict.GetValueOrDefault(path[..slash]);
        if (parent is not { obj: Bundle { IsAlive: true } bundle })
        {
            // An asset of a bundle that is not loaded is a mistake worth a word; a key that is no asset's, not.
            if (reportsMiss && namesAnAsset && parent is null)
                ReportMiss(path, typeof(T));
            return null;
        }

        if (!namesAnAsset || bundle.Load<T>(path[(slash + 1)..]) is not { } asset)
        {
            if (reportsMiss)
                ReportMiss(path, typeof(T));
            return null;
        }

        DoSet(parent, path, asset, parent.level);
        return asset;
    }

    private void StoreAssets(AssetCacheItem item, Bundle bundle)
    {
        foreach (AssetEntry entry in bundle.Entries)
        {
            if (entry.Get() is { } asset)
                DoSet(item, $"{item.path}/{entry.Name}", asset, item.level);
        }
    }

    private void DoSet(AssetCacheItem? parent, string path, EngineObject? obj, int level)
    {
        AssetCacheItem item = objDict.GetValueOrDefault(path) ?? DoNew(path);
        item.obj = obj;
        item.level = level;
        if (item.parent == parent)
            return;
        item.parent?.RemoveChild(item);
        parent?.AddChild(item);
    }

    private AssetCacheItem DoNew(string path) => objDict[path] = new AssetCacheItem(path);

    private sealed class AssetCacheItem(string key)
    {
        public readonly string path = key;
        public readonly List<AssetCacheItem> children = [];
        public EngineObject? obj;

        public AssetCacheItem? parent { get; private set; }

        public int level
        {
            get;
            set
            {
                field = value;
                foreach (AssetCacheItem child in children)
                    child.level = value;
            }
        }

        public void AddChild(AssetCacheItem child)
        {
            child.parent = this;
            children.Add(child);
        }

        public void RemoveChild(AssetCacheItem child)
        {
            child.parent = null;
            children.Remove(child);
        }
    }
}
