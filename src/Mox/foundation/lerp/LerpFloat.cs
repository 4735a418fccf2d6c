using System.Globalization;

namespace Mox.Lerp;

/// <summary>
/// Moves a number over time. <see cref="Do"/> updates <see cref="percent"/>: call it on a field, not a copy.
/// </summary>
internal struct LerpFloat
{
    public float from;
    public float to;
    public float start;
    public float length;
    public float percent;

    public readonly float stop => start + length;

    public float Do(float now) => Maths.Lerp(from, to, percent = Progress.Clamped(now, start, length));

    public override readonly string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"From:{from:N2} To:{to:N2} Start:{start:N2} Stop:{stop:N2} Length:{length:N2} Percent:{percent:N2}");
}
