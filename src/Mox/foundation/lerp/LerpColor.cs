namespace Mox.Lerp;

/// <summary>Blends a colour over time, as <see cref="LerpFloat"/> moves a number.</summary>
internal struct LerpColor
{
    public Color from;
    public Color to;
    public float startTime;
    public float time;
    public float percent;

    public readonly float stopTime => startTime + time;

    public Color Do(float now) => Color.Lerp(from, to, percent = Progress.Clamped(now, startTime, time));
}
