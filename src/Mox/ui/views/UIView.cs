using Mox.Asset;
using Mox.Binding;
using Mox.Lua;
using Mox.Util;

namespace Mox.UI;

/// <summary>A top-level view. It opens under the UI root, where the manager stacks, sorts and hides it.</summary>
public sealed class UIView : UIViewBase
{
    private static readonly ViewLogLines OwnLines = new(
        Loaded: "OnLoad n:{0} p:{1}",
        Opened: "UIView n:{0} p:{1}  Init!",
        Failed: "UIView n:{0} p:{1} Error!",
        Closed: "UIView n:{0} p:{1}  UnInit!",
        Open: "OnOpen");

    /// <summary>Its place in the stack: above the views of lower layers, and above earlier ones of its own.</summary>
    public int layer;

    /// <summary>Its group for UIManager.CloseByLevel.</summary>
    public int level;

    /// <summary>Hides every view below it while it is open.</summary>
    public bool forceHidePrev;

    /// <summary>Hides the views below it that have <see cref="canHide"/> while it is open.</summary>
    public bool hidePrev;

    /// <summary>Lets a view above it that has <see cref="hidePrev"/> hide it.</summary>
    public bool canHide;

    /// <summary>Loads its bundles and makes its node before Open returns.</summary>
    public bool sync;

    /// <summary>The cache key of a second template, which is cloned into its node.</summary>
    public string? subCachePath;

    /// <summary>The path, below its node, of the parent for the second template.</summary>
    public string? subParentTFPath;

    /// <summary>A table in which the script can keep its sub views. The framework does not read it.</summary>
    public ScriptTable subs { get => field ??= LuaManager.State.NewTable(); set; }

    /// <summary>The sorting order of its own canvas, the lowest that it uses.</summary>
    public int minOrder { get; private set; }

    /// <summary>The highest sorting order among its canvases and renderers.</summary>
    public int maxOrder { get; private set; }

    /// <summary>The clone of the second template, or nil.</summary>
    public SceneObject? subNode { get => Living(field); private set; }

    public Transform? subTransform => subNode?.transform;

    private protected override string OpenEvent => UIEvent.VIEW_ON_OPEN;
    private protected override string CloseEvent => UIEvent.VIEW_ON_CLOSE;
    private protected override ViewLogLines Lines => OwnLines;
    private protected override bool LoadsAtOnce => sync;
    private protected override bool ReportsFailure => UIManager.debug || Application.isEditor;

    /// <summary>Loads its bundles, then makes its node. If there is no such template, it is closed again.</summary>
    public void Open()
    {
        if (CanOpen())
            BeginOpen();
    }

    /// <summary>
    /// Gives it and the views above it their sorting orders anew. Call it after a sub view, a canvas or a renderer
    /// has been put into it.
    /// </summary>
    public void Sort() => UIManager.Instance.Sort(this);

    /// <summary>Numbers its renderers and canvases in the order of the hierarchy, one for each node.</summary>
    internal void SortElement(int order)
    {
        minOrder = order;
        if (transform is { } top)
        {
            foreach (Transform part in top.Subtree())
            {
                if (part.GetComponent<Renderer>() is { } renderer)
                    renderer.sortingOrder = order++;
                else if (part.GetComponent<Canvas>() is { } drawer)
                    drawer.sortingOrder = order++;
            }
        }

        maxOrder = order - 1;
    }

    private protected override SceneObject? CloneTemplate() =>
        CacheManager.Instance.Clone<SceneObject>(cachePath, reportsMiss: false);

    private protected override void OnLoading() => UIManager.Instance.AddTemp(this);

    private protected override void OnCloned(SceneObject clone)
    {
        if (string.IsNullOrEmpty(subCachePath) || string.IsNullOrEmpty(subParentTFPath))
            return;
        subNode = CacheManager.Instance.CloneTo<SceneObject>(subCachePath, clone.transform.Find(subParentTFPath));
        subNode?.name = PathUtil.BaseName(subCachePath);
    }

    private protected override void OnOpened() => UIManager.Instance.Add(this);

    private protected override void OnAnnounced() => UIManager.Instance.CheckHide(this);

    private protected override void OnClosed()
    {
        subNode = null;
        UIManager.Instance?.Remove(this);
    }
}
