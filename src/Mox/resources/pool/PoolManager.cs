using Mox.Base;

namespace Mox.Asset;

/// <summary>The game's pool of objects, by the cache keys of their templates.</summary>
public sealed class PoolManager : AssetPool
{
    public static PoolManager Instance { get; private set; } = null!;

    /// <summary>Sets whether the materials of new copies have their shaders looked up again by name.</summary>
    public static void SetFixShader(bool b) => Instance.fixShader = b;

    /// <summary>Whether the cache has an entry for the key.</summary>
    public static bool HasPath(string path) => Instance.cache.Has(path);

    /// <summary>Whether the cache has an entry for every key.</summary>
    public static bool HasPaths(string[] paths) => Instance.cache.Has(paths);

    /// <summary>An active copy under the pool's root; nil when the template is not loaded.</summary>
    public static SceneObject? GetGO(string path) => Instance.Get(path);

    /// <summary>An active copy under a parent; nil when the template is not loaded.</summary>
    public static SceneObject? GetGOTo(string path, Transform? parent) => Instance.GetTo(path, parent);

    /// <summary>
    /// Takes a copy and gives it a controller, which places it as PoolGOClr.Init does and gives it back after
    /// `destroy` seconds. With `fixShader` its shaders are found anew, as EngineHelper.ShaderDeepFix does.
    /// </summary>
    public static PoolGOClr? GetClr(
        string path, Transform? parent, bool world, Vector3 offset, float destroy, bool fixShader = false)
    {
        PoolGOClr? controller = TakeControlled(path, fixShader);
        controller?.Init(parent, world, offset, destroy);
        return controller;
    }

    /// <summary>The same as GetClr, for a place in the world.</summary>
    public static PoolGOClr? GetClr2(
        string path, Vector3 worldPos, Vector3 eulerAngles, float destroy, bool fixShader = false)
    {
        PoolGOClr? controller = TakeControlled(path, fixShader);
        controller?.Init2(worldPos, eulerAngles, destroy);
        return controller;
    }

    /// <summary>Gives a copy back. An object that is not from the pool is destroyed.</summary>
    public static void ReleaseGO(SceneObject? go) => Instance?.Release(go);

    /// <summary>Gives back those of an object's children that are from the pool, then releases the object.</summary>
    public static void ReleaseGOWithChild(SceneObject? go) => Instance?.ReleaseWithChild(go);

    /// <summary>Destroys every copy, those in use too.</summary>
    public static void Clear() => Instance?.ClearAll();

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null!;
    }

    private static PoolGOClr? TakeControlled(string path, bool fixShader)
    {
        SceneObject? go = GetGO(path);
        if (fixShader)
            EngineHelper.ShaderDeepFix(go, null);
        return go?.AddComponent<PoolGOClr>();
    }
}
