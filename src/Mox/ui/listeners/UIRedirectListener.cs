namespace Mox.UI;

/// <summary>Passes the presses and clicks on its object to another object, without the pointer's position.</summary>
public sealed class UIRedirectListener : UIComponent
{
    /// <summary>The object that gets the events, or nil.</summary>
    public SceneObject? target;

    // The events that are on their way, as bits. Redirects that lead in a ring would otherwise never end.
    private int _sending;

    /// <summary>The listener of an object, added now if there is none.</summary>
    public static UIRedirectListener Get(SceneObject go) => go.GetOrAdd<UIRedirectListener>();

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UIRedirectListener GetByC(Component component) => Get(component.sceneObject);

    /// <summary>Acts as if the pointer had gone down on it.</summary>
    public void SendOnDown() => Send(UIEventKind.Press);

    /// <summary>Acts as if the pointer had come up on it.</summary>
    public void SendOnUp() => Send(UIEventKind.Release);

    /// <summary>Acts as if it had been clicked.</summary>
    public void SendOnClick() => Send(UIEventKind.Click);

    protected override void OnPress(PointerEvent pointer) => SendOnDown();

    protected override void OnRelease(PointerEvent pointer) => SendOnUp();

    protected override void OnClick(PointerEvent pointer) => SendOnClick();

    protected override void OnDestroy() => target = null;

    private void Send(UIEventKind kind)
    {
        int bit = 1 << (int)kind;
        if ((_sending & bit) != 0)
            return;

        _sending |= bit;
        UIInput.Send(target, kind);
        _sending &= ~bit;
    }
}
