namespace Engine;

/// <summary>Lets the player choose a number between two limits.</summary>
public sealed class Slider : TrackControl
{
    public float minValue { get; set => Change(ref field, value); }
    public float maxValue { get; set => Change(ref field, value); } = 1;

    /// <summary>Rounds the value.</summary>
    public bool wholeNumbers { get; set => Change(ref field, value); }

    /// <summary>It covers its parent's rectangle up to the value. Unless set, it is an object "Fill" below.</summary>
    public UIRect? fill
    {
        get => field is { IsAlive: true } ? field : null;
        set => Change(ref field, value);
    }

    private protected override UIRect Track => (handle ?? fill)?.parent as UIRect ?? rect;

    private protected override float Fraction
    {
        get => Maths.InverseLerp(minValue, maxValue, value);
        set => this.value = Maths.Lerp(minValue, maxValue, value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        fill ??= FindPart<UIRect>("Fill");
    }

    private protected override float Constrain(float number) =>
        Maths.Clamp(wholeNumbers ? MathF.Round(number) : number, minValue, maxValue);

    private protected override void PlaceParts()
    {
        Anchor(fill, 0, Fraction, stretch: true);
        Anchor(handle, Fraction, Fraction, stretch: false);
    }
}
