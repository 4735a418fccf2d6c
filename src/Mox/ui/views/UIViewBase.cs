using Mox.Base;
using Mox.Event;
using Mox.Util;

namespace Mox.UI;

/// <summary>
/// What views and sub views share: a piece of UI that is cloned from a template in a bundle when it is opened, and
/// destroyed when it is closed.
/// </summary>
public abstract partial class UIViewBase
{
    /// <summary>Names its node and its load group, and its template unless <see cref="cacheName"/> is set.</summary>
    public string? name;

    /// <summary>The bundles to load before its node is made. The first holds the template.</summary>
    public string[]? abPaths;

    /// <summary>The name of the template in the first bundle, if that is not <see cref="name"/>.</summary>
    public string? cacheName;

    /// <summary>Whether it takes the pointer.</summary>
    public bool raycast = true;

    /// <summary>Hides it by moving it to the hide layer, so that it stays active and goes on working.</summary>
    public bool useLayerHide;

    /// <summary>Whether it is closed, loading, open or hidden.</summary>
    public UIViewStatus status;

    private readonly List<string> _loadPaths = [];

    // Changes with every open and close.
    private int _turn;

    /// <summary>Called inside Open, before anything is loaded.</summary>
    public Action? onOpen { internal get; set; }

    /// <summary>Called when its node is there; for an inactive template, when the node is first active.</summary>
    public Action? onInit { internal get; set; }

    /// <summary>Called when it is closed, even if it was still loading.</summary>
    public Action? onUnInit { internal get; set; }

    /// <summary>Called when it is shown after having been hidden.</summary>
    public Action? onShow { internal get; set; }

    public Action? onHide { internal get; set; }

    /// <summary>The clone of its template; nil while it is closed or loading.</summary>
    public SceneObject? node { get => Living(field); private set; }

    /// <summary>The rectangle of its node.</summary>
    public Transform? transform => node?.transform;

    /// <summary>The canvas that was added to its node.</summary>
    public Canvas? canvas { get => Living(field); private set; }

    /// <summary>The raycaster that was added to its node; nil without <see cref="raycast"/>.</summary>
    public PointerRaycaster? graphicRaycaster { get => Living(field); private set; }

    /// <summary>The bundle that holds its template.</summary>
    public string abPath => abPaths is [var first, ..] ? first : throw NoBundle();

    /// <summary>The cache key of its template.</summary>
    public string cachePath => $"{abPath}/{(string.IsNullOrEmpty(cacheName) ? name : cacheName)}";

    /// <summary>Whether it has a node.</summary>
    public bool has => node is not null;

    /// <summary>Whether it is open and not hidden.</summary>
    public bool opened => status == UIViewStatus.Opened;

    public bool closed => status == UIViewStatus.Closed;

    /// <summary>The render layer of its node; without one, the manager's ShowLayer.</summary>
    public int nodeLayer => node?.layer ?? UIManager.Instance.ShowLayer;

    private protected abstract string OpenEvent { get; }
    private protected abstract string CloseEvent { get; }
    private protected abstract ViewLogLines Lines { get; }

    /// <summary>Whether the bundles are read inside Open.</summary>
    private protected virtual bool LoadsAtOnce => false;

    /// <summary>Whether a missing template is logged.</summary>
    private protected virtual bool ReportsFailure => UIManager.debug;

    /// <summary>Destroys its node, or gives up its load. It can be opened again.</summary>
    public void Close()
    {
        if (closed)
            return;

        node?.Destroy();
        node = null;
        canvas = null;
        graphicRaycaster = null;
        UIManager.Instance?.Loads.Cancel(this);
        BecomeClosed();

        Trace(Lines.Closed, Color.yellow);
        onUnInit?.Invoke();
        EventManager.Raise(CloseEvent, this);
    }

    /// <summary>Shows it if it is hidden.</summary>
    public void Show() => SetVisible(true, Lines.Show);

    /// <summary>Hides it if it is open.</summary>
    public void Hide() => SetVisible(false, Lines.Hide);

    /// <summary>Appends to <see cref="abPaths"/>.</summary>
    public void AddABPaths(string[] paths) => abPaths = [.. abPaths ?? [], .. paths];

    /// <summary>Appends to <see cref="abPaths"/>.</summary>
    public void AddABPath(string path) => AddABPaths([path]);

    /// <summary>Adds bundles to this one load. It works only inside <see cref="onOpen"/>.</summary>
    public void AddTempABPaths(string[] paths) => _loadPaths.AddRange(paths);

    /// <summary>Adds a bundle to this one load. It works only inside <see cref="onOpen"/>.</summary>
    public void AddTempABPath(string path) => _loadPaths.Add(path);

    private protected static T? Living<T>(T? candidate) where T : EngineObject =>
        candidate is { IsAlive: true } ? candidate : null;

    private static void MoveToLayer(SceneObject own, bool visible)
    {
        (int shown, int hidden) = (UIManager.Instance.ShowLayer, UIManager.Instance.HideLayer);
        own.layer = visible ? shown : hidden;
        EngineHelper.ReplaceRenderLayer(own, visible ? hidden : shown, own.layer);
    }

    private void SetVisible(bool visible, string? logLine)
    {
        TraceStep(logLine, 1);
        UIViewStatus wanted = visible ? UIViewStatus.Opened : UIViewStatus.Hidden;
        if (closed || status == wanted || node is not { } own)
            return;

        TraceStep(logLine, 2);

        // Switching the node runs hooks, and with them scripts, which may close the view or switch it back.
        status = wanted;
        graphicRaycaster?.enabled = visible;
        if (useLayerHide)
            MoveToLayer(own, visible);
        else
            own.active = visible;
        if (status == wanted)
            (visible ? onShow : onHide)?.Invoke();
    }

    private void Trace(string format, Color color)
    {
        if (UIManager.debug)
            DebugUtil.CLogFormat(color, format, name, cachePath);
    }

    private void TraceStep(string? operation, int step)
    {
        if (UIManager.debug && operation is not null)
            DebugUtil.CLogFormatR("{0} {1} {2}", operation, step, name);
    }

    private InvalidOperationException NoBundle() =>
        new($"The view \"{name}\" has no bundle: expected the one with its template first in abPaths.");
}
