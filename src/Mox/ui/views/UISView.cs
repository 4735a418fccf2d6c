using Mox.Asset;

namespace Mox.UI;

/// <summary>
/// A sub view, which opens into a node of the script's choice. It has a canvas of its own, so call Sort on the view
/// around it once it is open; until then it is drawn behind that view.
/// </summary>
public sealed class UISView : UIViewBase
{
    private static readonly ViewLogLines OwnLines = new(
        Loaded: "UISView OnLoad n:{0} p:{1}",
        Opened: "UISView n:{0} p:{1} Init!",
        Failed: "UISView n:{0} p:{1} Error!",
        Closed: "UISView n:{0} p:{1} UnInit!",
        Open: "UISView OnOpen",
        Show: "UISView OnShow",
        Hide: "UISView OnHide");

    /// <summary>The node that it was opened into; nil while it is closed.</summary>
    public Transform? parent { get => closed ? null : Living(field?.Latest); private set; }

    private protected override string OpenEvent => UIEvent.SUB_VIEW_ON_OPEN;
    private protected override string CloseEvent => UIEvent.SUB_VIEW_ON_CLOSE;
    private protected override ViewLogLines Lines => OwnLines;

    /// <summary>
    /// Loads its bundles, then makes its node under the parent. If there is no such template, or the parent has gone
    /// by then, it is closed again.
    /// </summary>
    public void Open(Transform? parent)
    {
        if (!CanOpen())
            return;

        if (parent is not { IsAlive: true })
        {
            if (Application.isEditor)
                Log.Error($"UISView OnOpen {name} not fount parentTF");
            return;
        }

        this.parent = parent;
        BeginOpen();
    }

    private protected override SceneObject? CloneTemplate() =>
        CacheManager.Instance.CloneTo<SceneObject>(cachePath, parent, reportsMiss: false);

    private protected override void OnClosed() => parent = null;
}
