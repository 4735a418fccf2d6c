namespace Mox.UI;

/// <summary>Calls a script for the presses and clicks on its object.</summary>
public abstract class UIPressListener : PointerTrigger
{
    /// <summary>Where the pointer was at the last event, in pixels from the bottom left of the screen.</summary>
    public Vector2 point;

    /// <summary>The pointer's last move in a drag, in pixels. Only a UIListener sets it.</summary>
    public Vector2 delta;

    public Action? onDown { internal get; set; }
    public Action? onUp { internal get; set; }
    public Action? onClick { internal get; set; }

    protected override void OnPress(PointerEvent pointer) => Report(pointer, onDown);

    protected override void OnRelease(PointerEvent pointer) => Report(pointer, onUp);

    protected override void OnClick(PointerEvent pointer) => Report(pointer, onClick);

    private protected void Report(PointerEvent pointer, Action? callback)
    {
        point = pointer.position;
        callback?.Invoke();
    }

    private protected override void DropListeners()
    {
        base.DropListeners();
        onDown = onUp = onClick = null;
    }
}
