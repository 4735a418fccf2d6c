namespace Engine;

/// <summary>A control that reports clicks on the graphics of its object and of those below.</summary>
public sealed class Button : Control
{
    /// <summary>Raised by a click, and by Return while the button is selected.</summary>
    public ScriptEvent onClick { get; } = new();

    protected override void OnClick(PointerEvent pointer) => onClick.Invoke();

    protected override void OnSubmit() => onClick.Invoke();

    private protected override void DropListeners() => onClick.RemoveAllListeners();
}
