using Mox.Base;

namespace Mox.UI;

/// <summary>
/// Keeps the open views in one stack under the UI root: it orders them by layer, gives them their sorting orders, and
/// hides and shows them by their flags.
/// </summary>
public sealed partial class UIManager : USingleton<UIManager>
{
    /// <summary>Logs each step in the life of every view.</summary>
    public static bool debug;

    /// <summary>The render layer of the shown views that hide by layer; "UI" at first.</summary>
    public int ShowLayer;

    /// <summary>The render layer of the hidden ones; "UIHide" at first.</summary>
    public int HideLayer;

    // From the bottom up. Scripts change it from within Show, Hide and Close, so those are called over a copy.
    private readonly List<UIView> _views = [];
    private readonly List<UIView> _loading = [];

    private UIRect _root = null!;
    private Canvas? _canvas;

    internal ViewLoads Loads { get; } = new();

    /// <summary>The rectangle that covers the screen and is the parent of every view.</summary>
    public static UIRect GetRoot() => Instance._root;

    /// <summary>Closes every view of a level, the open ones first and then those that are loading.</summary>
    public static void CloseByLevel(int level)
    {
        CloseAmong(Instance._views);
        CloseAmong(Instance._loading);

        void CloseAmong(List<UIView> views) => views.FindAll(view => view.level == level).ForEach(view => view.Close());
    }

    /// <summary>The view just below one in the stack, or nil.</summary>
    public UIView? Prev(UIView? view) => IndexOf(view) is > 0 and int index ? _views[index - 1] : null;

    /// <summary>The view just above one in the stack, or nil.</summary>
    public UIView? Next(UIView? view) =>
        IndexOf(view) is >= 0 and int index ? _views.ElementAtOrDefault(index + 1) : null;

    /// <summary>
    /// Gives a view and those above it their sorting orders anew. They count up from 1 at the bottom.
    /// </summary>
    public void Sort(UIView? view)
    {
        for (int i = IndexOf(view); i >= 0 && i < _views.Count; i++)
            _views[i].SortElement(i == 0 ? 1 : _views[i - 1].maxOrder + 1);
    }

    internal void SetRoot(UIRect node)
    {
        _root = node;
        _canvas = node.GetComponent<Canvas>();
    }

    internal void AddTemp(UIView view)
    {
        if (!_loading.Contains(view))
            _loading.Add(view);
    }

    /// <summary>Takes a view whose node has just been made into the stack.</summary>
    internal void Add(UIView view)
    {
        _loading.Remove(view);
        if (_views.Contains(view))
            return;

        Insert(view);
        Sort(view);
        foreach (UIView earlier in Below(view))
        {
            if (!view.closed && Hides(view, earlier))
                earlier.Hide();
        }
    }

    /// <summary>Hides a view that has opened below one that hides it.</summary>
    internal void CheckHide(UIView view)
    {
        if (_views.Skip(IndexOf(view) + 1).Any(later => Hides(later, view)))
            view.Hide();
    }

    /// <summary>Drops a closed view, and shows what it hid, down to the next view that has hidePrev.</summary>
    internal void Remove(UIView view)
    {
        UIView[] below = Below(view);
        _views.Remove(view);
        _loading.Remove(view);

        foreach (UIView earlier in below)
        {
            if (Hides(view, earlier))
                earlier.Show();
            if (earlier.hidePrev)
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowLayer = Layers.Find("UI");
        HideLayer = Layers.Find("UIHide");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _views.Clear();
        _loading.Clear();
        _root = null!;
        _canvas = null;
    }

    private static bool Hides(UIView upper, UIView lower) => upper.forceHidePrev || (upper.hidePrev && lower.canHide);

    /// <summary>Puts a view on top of those of its layer, and its node in the same place among the others.</summary>
    private void Insert(UIView view)
    {
        int index = _views.TakeWhile(other => other.layer <= view.layer).Count();
        _views.Insert(index, view);

        Transform node = view.transform!;
        node.SetParent(_root, keepWorld: false);
        UIView? above = _views.Skip(index + 1).FirstOrDefault(other => other.transform?.parent == _root);
        if (above is not null)
            node.siblingIndex = above.transform!.siblingIndex;
    }

    private int IndexOf(UIView? view) => view is null ? -1 : _views.IndexOf(view);

    /// <summary>The views below one, the nearest first.</summary>
    private UIView[] Below(UIView view) => [.. _views.Take(IndexOf(view)).Reverse()];
}
