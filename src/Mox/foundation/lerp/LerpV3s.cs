using Mox.Util;

namespace Mox.Lerp;

/// <summary>Moves a point along a polyline at an even speed.</summary>
internal sealed class LerpV3s
{
    public Vector3[] path = [];
    public float start;
    public float length;

    /// <summary>Below 0 before the start, and above 1 after the end.</summary>
    public float percent;

    public int prevIndex;
    public int curIndex;

    public float stop => start + length;
    public float distance => V3Util.V3sDistance(path);

    /// <summary>Whether the last <see cref="Do"/> came to another segment.</summary>
    public bool next => prevIndex != curIndex;

    /// <summary>The point that it is heading for.</summary>
    public Vector3 nextPos => path[curIndex];

    public Vector3 Do(float now)
    {
        percent = Progress.Unclamped(now, start, length);
        prevIndex = curIndex;
        return V3Util.V3sLerp(path, percent, out curIndex);
    }
}
