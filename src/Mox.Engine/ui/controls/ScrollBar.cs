namespace Engine;

/// <summary>Shows and sets how far something is scrolled, as a value from 0 to 1.</summary>
public sealed class ScrollBar : TrackControl
{
    /// <summary>The handle's length as a fraction of the track's.</summary>
    public float size { get; set => Change(ref field, Maths.Clamp01(value)); } = 0.2f;

    private protected override float Fraction
    {
        get => value;
        set => this.value = value;
    }

    private protected override float HandleSpan => size;

    private protected override float Constrain(float number) => Maths.Clamp01(number);

    private protected override void PlaceParts()
    {
        float start = value * (1 - size);
        Anchor(handle, start, start + size, stretch: true);
    }
}
