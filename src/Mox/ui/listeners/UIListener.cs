namespace Mox.UI;

/// <summary>
/// Calls a script for the presses, clicks, drags and drops on its object. As it takes the drags, a scroll view above
/// it does not get them; there, use a <see cref="UITouchListener"/>.
/// </summary>
public sealed class UIListener : UIPressListener
{
    public Action? onBeginDrag { internal get; set; }
    public Action? onDrag { internal get; set; }
    public Action? onEndDrag { internal get; set; }

    /// <summary>Called when something's drag ends over its object.</summary>
    public Action? onDrop { internal get; set; }

    /// <summary>The listener of an object, added now if there is none.</summary>
    public static UIListener Get(SceneObject go) => go.GetOrAdd<UIListener>();

    /// <summary><see cref="Get"/> for the object of a node.</summary>
    public static UIListener GetByT(Transform node) => Get(node.sceneObject);

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UIListener GetByC(Component component) => Get(component.sceneObject);

    protected override void OnDragBegin(PointerEvent pointer) => Report(pointer, onBeginDrag);

    protected override void OnDrag(PointerEvent pointer)
    {
        delta = pointer.delta;
        Report(pointer, onDrag);
    }

    protected override void OnDragEnd(PointerEvent pointer) => Report(pointer, onEndDrag);

    protected override void OnDrop(PointerEvent pointer) => Report(pointer, onDrop);

    private protected override void DropListeners()
    {
        base.DropListeners();
        onBeginDrag = onDrag = onEndDrag = onDrop = null;
    }
}
