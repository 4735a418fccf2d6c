using Mox.Util;

namespace Mox.Lerp;

/// <summary>Moves a point in space over time, as <see cref="LerpFloat"/> moves a number.</summary>
internal struct LerpVector3
{
    public Vector3 from;
    public Vector3 to;
    public float start;
    public float length;
    public float percent;

    public readonly float stop => start + length;
    public readonly float distance => Vector3.Distance(from, to);
    public readonly float distanceX => MathF.Abs(from.X - to.X);
    public readonly float distanceY => MathF.Abs(from.Y - to.Y);

    /// <summary>The distance on the ground plane.</summary>
    public readonly float distance2D => V2Util.V3ToV2(to - from).Length();

    public Vector3 Do(float now) => Vector3.Lerp(from, to, percent = Progress.Clamped(now, start, length));
}
