using Mox.Base;

namespace Mox.Asset;

/// <summary>
/// Hands out copies of cached templates and takes them back. One that is given back waits, inactive, under the
/// pool's root until its key is asked for again.
/// </summary>
public class AssetPool : Component
{
    private const int FewestItemsToSweep = 256;

    private readonly Dictionary<string, Stack<int>> goFree = [];
    private readonly Dictionary<int, AssetPoolItem> goPool = [];
    private int _sweepAtCount = FewestItemsToSweep;
    private Transform? root;

    /// <summary>Whether the materials of new copies have their shaders looked up again by name.</summary>
    public bool fixShader;

    private protected AssetCache cache { get; private set; } = null!;

    /// <summary>Sets where the templates come from.</summary>
    public void SetCache(AssetCache cache) => this.cache = cache;

    /// <summary>Sets the node under which free copies wait.</summary>
    public void SetRoot(Transform? root) => this.root = root;

    /// <summary>An active copy under the pool's root; nil when the template is not loaded.</summary>
    public SceneObject? Get(string path) => GetTo(path, root);

    /// <summary>
    /// An active copy under a parent; nil when the template is not loaded. A new one is placed as the template is,
    /// and a used one keeps its place in the world.
    /// </summary>
    public SceneObject? GetTo(string path, Transform? parent)
    {
        Stack<int>? free = goFree.GetValueOrDefault(path);
        if (free is null || !free.TryPop(out int id) || FindLiving(id) is not { } item)
            return CreatGO(path, parent);

        item.isFree = false;
        item.go.active = true;
        item.go.transform.SetParent(parent);
        return item.go;
    }

    /// <summary>Makes sure that a free copy is at hand, and returns it without taking it.</summary>
    public SceneObject? Init(string path)
    {
        Stack<int>? free = goFree.GetValueOrDefault(path);
        while (free is { Count: > 0 })
        {
            if (FindLiving(free.Peek()) is { } waiting)
                return waiting.go;
            free.Pop();
        }

        if (cache.Clone<SceneObject>(path) is not { } go)
            return null;
        go.transform.SetParent(root);
        MarkFree(Register(path, go));
        return go;
    }

    /// <summary>Gives a copy back. An object that is not from the pool is destroyed.</summary>
    public void Release(SceneObject? go)
    {
        if (go is not null && !DoRelease(go))
            go.Destroy();
    }

    /// <summary>Gives back those of an object's children that are from the pool, then releases the object.</summary>
    public void ReleaseWithChild(SceneObject? go)
    {
        if (go is not { IsAlive: true })
            return;
        foreach (Transform child in go.transform.Children.ToList())
            DoRelease(child.sceneObject);
        Release(go);
    }

    /// <summary>Destroys a copy that is from the pool; nothing for nil.</summary>
    public void Destroy(SceneObject? go = null)
    {
        // Were the argument not optional, a nil would choose the inherited Destroy and end the pool itself.
        if (go is not null)
            Destroy(go.id);
    }

    /// <summary>Destroys the copy with this id.</summary>
    public void Destroy(int id)
    {
        if (goPool.Remove(id, out AssetPoolItem? item))
            item.go.Destroy();
    }

    /// <summary>Destroys every copy, those in use too.</summary>
    public void ClearAll()
    {
        goFree.Clear();
        foreach (AssetPoolItem item in goPool.Values)
            item.go.Destroy();
        goPool.Clear();
    }

    protected override void OnCreate() => root = transform;

    protected override void OnDestroy()
    {
        ClearAll();
        root = null;
    }

    private SceneObject? CreatGO(string path, Transform? parent)
    {
        if (cache.CloneTo<SceneObject>(path, parent) is not { } go)
            return null;
        Register(path, go);
        go.active = true;
        if (fixShader)
            EngineHelper.ShaderDeepFix(go, null);
        return go;
    }

    private bool DoRelease(SceneObject go)
    {
        if (FindLiving(go.id) is not { } item)
            return false;
        go.active = false;
        go.transform.SetParent(root, keepWorld: false);
        MarkFree(item);
        return true;
    }

    private AssetPoolItem Register(string path, SceneObject go)
    {
        if (goPool.Count >= _sweepAtCount)
            ForgetDestroyed();
        return goPool[go.id] = new AssetPoolItem(path, go);
    }

    // Copies that end with their scene are never given back, and would pile up here.
    private void ForgetDestroyed()
    {
        foreach (int id in goPool.Keys)
            FindLiving(id);
        _sweepAtCount = Math.Max(FewestItemsToSweep, 2 * goPool.Count);
    }

    /// <summary>Forgets a copy that turns out to be destroyed.</summary>
    private AssetPoolItem? FindLiving(int id)
    {
        if (goPool.TryGetValue(id, out AssetPoolItem? item) && !item.go.IsEnding)
            return item;
        goPool.Remove(id);
        return null;
    }

    private void MarkFree(AssetPoolItem item)
    {
        if (item.isFree)
            return;
        item.isFree = true;
        if (!goFree.TryGetValue(item.path, out Stack<int>? free))
            goFree[item.path] = free = [];
        free.Push(item.go.id);
    }

    private sealed class AssetPoolItem(string key, SceneObject copy)
    {
        public readonly string path = key;
        public readonly SceneObject go = copy;
        public bool isFree;
    }
}
