namespace Mox.UI;

/// <summary>Calls a script for the presses and clicks on its object, and leaves drags to the objects above.</summary>
public sealed class UITouchListener : UIComponent
{
    /// <summary>Where the pointer was at the last event, in pixels from the bottom left of the screen.</summary>
    public Vector2 point;

    /// <summary>For the script's own use; the listener never sets it.</summary>
    public Vector2 delta;

    public Action? onDown { internal get; set; }
    public Action? onUp { internal get; set; }
    public Action? onClick { internal get; set; }

    /// <summary>The listener of an object, added now if there is none.</summary>
    public static UITouchListener Get(SceneObject go) => go.GetOrAdd<UITouchListener>();

    /// <summary><see cref="Get"/> for the object of a node.</summary>
    public static UITouchListener GetByT(Transform node) => Get(node.sceneObject);

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UITouchListener GetByC(Component component) => Get(component.sceneObject);

    protected override void OnPress(PointerEvent pointer) => Report(pointer, onDown);

    protected override void OnRelease(PointerEvent pointer) => Report(pointer, onUp);

    protected override void OnClick(PointerEvent pointer) => Report(pointer, onClick);

    private protected override void TearDown()
    {
        base.TearDown();
        onDown = onUp = onClick = null;
    }

    private void Report(PointerEvent pointer, Action? callback)
    {
        point = pointer.position;
        callback?.Invoke();
    }
}
