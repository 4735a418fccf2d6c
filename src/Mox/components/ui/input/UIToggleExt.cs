namespace Mox.CPNT;

/// <summary>Makes the look of a graphic follow the first toggle on its object or below.</summary>
internal sealed class UIToggleExt : Component
{
    public Graphic? target;
    public Color onColor = Color.white;
    public Color offColor = Color.white;

    /// <summary>Whether the target shows only while the toggle is on.</summary>
    public bool onShow;

    /// <summary>Whether the target shows only while the toggle is off. This holds over <see cref="onShow"/>.</summary>
    public bool onHide;

    /// <summary>For a target that is an image. Without one, it keeps the sprite that it has.</summary>
    public Sprite? onSprite;

    /// <inheritdoc cref="onSprite"/>
    public Sprite? offSprite;

    private Toggle? _toggle;

    protected override void OnStart()
    {
        _toggle = sceneObject.GetComponentInChildren<Toggle>(includeInactive: true);
        if (_toggle is null || target is not { IsAlive: true })
        {
            Log.Error($"The UIToggleExt of \"{name}\" needs a target, and a Toggle on its object or below.");
            return;
        }

        _toggle.onChange.AddListener(Follow);
        Follow(_toggle.isOn);
    }

    protected override void OnDestroy() => _toggle?.onChange.RemoveListener(Follow);

    private void Follow(bool isOn)
    {
        if (target is not { IsAlive: true })
            return;

        target.color = isOn ? onColor : offColor;
        if (target is Image image && (isOn ? onSprite : offSprite) is { IsAlive: true } sprite)
            image.sprite = sprite;
        if (onShow || onHide)
            target.enabled = isOn != onHide;
    }
}
