namespace Engine;

/// <summary>Something that the player operates. It tints a graphic to show its state, and a press selects it.</summary>
[Requires(typeof(UIRect))]
public abstract class Control : UIComponent
{
    private Graphic? _tinted;
    private bool _isHovered;
    private bool _isPressed;

    /// <summary>When false it ignores the player, but still keeps the pointer from what lies behind it.</summary>
    public bool interactable { get; set => ChangeLook(ref field, value); } = true;

    /// <summary>The graphic that is tinted. Unless another is set, it is the one on its own object.</summary>
    public Graphic? targetGraphic
    {
        get => field is { IsAlive: true } ? field : GetComponent<Graphic>();
        set => ChangeLook(ref field, value);
    }

    /// <summary>The tint while the pointer is over it.</summary>
    public Color hoverColor { get; set => ChangeLook(ref field, value); } = Color.white;

    /// <summary>The tint while it is pressed.</summary>
    public Color pressedColor { get; set => ChangeLook(ref field, value); } = new(0.75f, 0.75f, 0.75f);

    /// <summary>The tint while it is not interactable.</summary>
    public Color disabledColor { get; set => ChangeLook(ref field, value); } = new(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Whether it is running, and neither it nor a canvas group above it has been made not interactable.
    /// </summary>
    internal bool IsOperable => IsRunning && interactable && CanvasGroup.IsInteractableAt(transform);

    internal bool IsSelected => IsRunning && World.Current.UI.Events.Selected == sceneObject;

    private Color StateTint => !IsOperable ? disabledColor
        : _isPressed ? pressedColor
        : _isHovered ? hoverColor
        : Color.white;

    /// <summary>Makes it the object that the keyboard goes to.</summary>
    public void Select() => World.Current.UI.Events.Select(sceneObject);

    internal override bool Receives(UIEventKind kind) =>
        kind is UIEventKind.Press or UIEventKind.Select || base.Receives(kind);

    internal override void Receive(UIEventKind kind, PointerEvent pointer)
    {
        if (kind is UIEventKind.PointerEnter or UIEventKind.PointerLeave)
            ChangeLook(ref _isHovered, kind == UIEventKind.PointerEnter);
        else if (kind is UIEventKind.Press or UIEventKind.Release)
            ChangeLook(ref _isPressed, kind == UIEventKind.Press);

        if (IsOperable || kind.EndsAnother())
            base.Receive(kind, pointer);
    }

    internal void RefreshTint()
    {
        _tinted?.Tint = Color.white;
        _tinted = IsRunning ? targetGraphic : null;
        _tinted?.Tint = StateTint;
    }

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        _isHovered = _isPressed = false;
        RefreshTint();
    }

    protected override void OnNodeChanged(NodeChange change)
    {
        if (change == NodeChange.Hierarchy)
            RefreshTint();
    }

    private void ChangeLook<T>(ref T setting, T value)
    {
        setting = value;
        RefreshTint();
    }
}
