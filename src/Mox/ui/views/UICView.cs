using Mox.Asset;
using Mox.Base;

namespace Mox.UI;

/// <summary>A component view: it tells a script about the life of one node, such as a row of a list.</summary>
public sealed class UICView : Component
{
    /// <summary>
    /// True once it has been created. Set it to false to have <see cref="onInit"/> called when it starts.
    /// </summary>
    [Transient]
    public bool isInit;

    [Transient]
    internal bool usePool;

    /// <summary>
    /// Called when it is created, which on an active object is before this can be set; see <see cref="isInit"/>.
    /// </summary>
    public Action? onInit { internal get; set; }

    /// <summary>Called when it is destroyed. All five callbacks are then dropped.</summary>
    public Action? onUnInit { internal get; set; }

    public Action? onEnable { internal get; set; }

    public Action? onDisable { internal get; set; }

    /// <summary>Called in every frame.</summary>
    public Action? onUpdate { internal get; set; }

    /// <summary>The own switch of its object.</summary>
    public bool isActive => sceneObject.active;

    /// <summary>A view on an active clone of an object, made beside that object.</summary>
    public static UICView CreateByTemplate(SceneObject template) =>
        CreateInNode(EngineHelper.CreateGOFromTemplate(template));

    /// <summary><see cref="CreateByTemplate"/> of the object at a path.</summary>
    public static UICView CreateByPath(Transform root, string path) => CreateByTemplate(Find(root, path));

    /// <summary>A view on a clone of a cached template, made under a parent.</summary>
    public static UICView CreateByCache(Transform? parent, string cachePath) =>
        CreateInNode(CacheManager.Instance.Get<SceneObject>(cachePath, reportsMiss: false)?.Clone(parent)
            ?? throw NotCached(cachePath));

    /// <summary>A new view on an object that is there already.</summary>
    public static UICView CreateInNode(SceneObject node) => node.AddComponent<UICView>();

    /// <summary><see cref="CreateInNode"/> for the object at a path.</summary>
    public static UICView CreateInPath(Transform root, string path) => CreateInNode(Find(root, path));

    /// <summary>A view on an object from the pool, to which <see cref="Destroy()"/> gives it back.</summary>
    public static UICView CreateInPool(Transform? parent, string cachePath)
    {
        UICView view = PoolManager.GetGOTo(cachePath, parent)?.GetOrAdd<UICView>() ?? throw NotCached(cachePath);
        view.usePool = view.isInit = true;
        return view;
    }

    /// <summary>Activates its object.</summary>
    public void Show() => sceneObject.active = true;

    /// <summary>Deactivates its object.</summary>
    public void Hide() => sceneObject.active = false;

    /// <summary>Ends the view, and destroys its object or gives it back to the pool.</summary>
    public void Destroy()
    {
        if (!usePool)
        {
            base.Destroy();
        }
        else if (!IsEnding)
        {
            // At once, as the pool may hand the object out again in this very frame.
            PoolManager.ReleaseGO(sceneObject);
            DestroyImmediate();
        }
    }

    protected override void OnCreate()
    {
        onInit?.Invoke();
        isInit = true;
    }

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnStart()
    {
        if (!isInit)
            onInit?.Invoke();
    }

    protected override void OnFrame() => onUpdate?.Invoke();

    protected override void OnDisable() => onDisable?.Invoke();

    protected override void OnDestroy() => onUnInit?.Invoke();

    // Unlike OnDestroy, this also runs for a view whose object was never active.
    private protected override void TearDown()
    {
        base.TearDown();
        if (!usePool)
            sceneObject.Destroy();
    }

    private protected override void DropListeners() => onInit = onUnInit = onEnable = onDisable = onUpdate = null;

    private static SceneObject Find(Transform root, string path) =>
        UIUtil.FindNode(root, path) ?? throw new ArgumentException($"\"{root.name}\" has no \"{path}\" below it.");

    private static ArgumentException NotCached(string cachePath) => new($"There is no template \"{cachePath}\" in "
        + $"the cache: {CacheManager.Instance.ExplainMiss(cachePath, typeof(SceneObject))}.");
}
