using Mox.Util;

namespace Mox.Lerp;

/// <summary>Moves a point along a Bézier curve over time, as <see cref="LerpFloat"/> moves a number.</summary>
internal struct LerpBezierV3
{
    /// <summary>The control points.</summary>
    public Vector3[] path;

    public float start;
    public float length;
    public float percent;

    public readonly float stop => start + length;
    public readonly Vector3 from => path[0];
    public readonly Vector3 to => path[^1];

    /// <summary>The straight distance between the ends.</summary>
    public readonly float distance => Vector3.Distance(from, to);

    /// <summary>The straight distance between the ends, on the ground plane.</summary>
    public readonly float distance2D => V2Util.V3ToV2(to - from).Length();

    public Vector3 Do(float now) => CurveUtil.GetBezierPointLN(path, percent = Progress.Clamped(now, start, length));
}
