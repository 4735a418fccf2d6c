using Mox.Base;

namespace Mox.Nav;

/// <summary>The upright plane through a segment.</summary>
internal sealed class NavPlane(Vector3 start, Vector3 end)
{
    public Vector3 start { get; } = start;
    public Vector3 end { get; } = end;
    public Vector3 normal { get; } = Vector3.Cross(end - start, -Vector3.UnitY).Normalized();

    /// <summary>Whether a point lies on the side to which the normal points, and not in the plane.</summary>
    public bool GetSide(Vector3 point) => DistanceTo(point) > 0;

    public Vector3 ClosestPoint(Vector3 point) => point - normal * DistanceTo(point);

    /// <summary>The nearest point that is also straight above or below the segment.</summary>
    public Vector3 ClosestPointExt(Vector3 point)
    {
        Vector3 closest = ClosestPoint(point);
        return closest with
        {
            X = EngineHelper.FClamp(closest.X, start.X, end.X),
            Z = EngineHelper.FClamp(closest.Z, start.Z, end.Z),
        };
    }

    private float DistanceTo(Vector3 point) => Vector3.Dot(point - (start + end) / 2, normal);
}
