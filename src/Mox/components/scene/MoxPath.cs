using Mox.Util;

namespace Mox.CPNT;

/// <summary>A path that is laid out with nodes as its control points.</summary>
internal sealed class MoxPath : Component
{
    private const int CurveSegments = 50;

    public MoxPathType type;
    public Transform?[] points = [];

    /// <summary>The type under a key of its own, for tools that cannot write "type" twice in one JSON object.</summary>
    public MoxPathType pathType
    {
        get => type;
        set => type = value;
    }

    /// <summary>The world positions of the control points, without those that are missing.</summary>
    public Vector3[] ToV3s(bool reverse)
    {
        Vector3[] positions = NodePositions.Of(points).ToArray();
        if (reverse)
            Array.Reverse(positions);
        return positions;
    }

    protected override void OnDrawDebug()
    {
        ReadOnlySpan<Vector3> controls = NodePositions.Of(points);
        if (type == MoxPathType.Line || controls.Length < 2)
        {
            DebugUtil.DrawLines(controls, Color.blue);
            return;
        }

        Span<Vector3> curve = stackalloc Vector3[CurveSegments + 1];
        for (int i = 0; i < curve.Length; i++)
            curve[i] = CurveUtil.GetBezierPointLN(controls, (float)i / CurveSegments);
        DebugUtil.DrawLines(curve, Color.blue);
    }
}
