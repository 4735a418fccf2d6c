namespace Engine;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control
{
    [SceneData]
    private bool _isOn;

    /// <summary>Setting it to the other value raises <see cref="onChange"/>.</summary>
    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            ShowState();
            if (value)
                group?.NoteSwitchedOn(this);
            if (_isOn == value)
                onChange.Invoke(value);
        }
    }

    /// <summary>The graphic that shows while it is on. Unless set, it is that of an object "Checkmark" below.</summary>
    public Graphic? checkmark
    {
        get;
        set
        {
            field?.IsConcealed = false;
            field = value;
            ShowState();
        }
    }

    /// <summary>The group in which only one toggle is on at a time, or nil.</summary>
    public ToggleGroup? group
    {
        get => field is { IsAlive: true } ? field : null;
        set
        {
            field = value;
            value?.Admit(this);
        }
    }

    /// <summary>Raised with the new value.</summary>
    public ScriptEvent<bool> onChange { get; } = new();

    protected override void OnCreate()
    {
        checkmark ??= FindPart<Graphic>("Checkmark");
        ShowState();
        group?.Admit(this);
    }

    protected override void OnClick(PointerEvent pointer) => Flip();

    protected override void OnSubmit() => Flip();

    private protected override void DropListeners() => onChange.RemoveAllListeners();

    private void Flip()
    {
        bool mustStayOn = isOn && group is { enabled: true, allowSwitchOff: false };
        if (!mustStayOn)
            isOn = !isOn;
    }

    private void ShowState() => checkmark?.IsConcealed = !_isOn;
}
