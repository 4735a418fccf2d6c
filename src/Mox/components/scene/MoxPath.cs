namespace Mox.CPNT;

/// <summary>A path that is laid out with nodes as its control points.</summary>
internal sealed class MoxPath : Component
{
    public MoxPathType type;
    public Transform?[] points = [];

    /// <summary>The world positions of the control points, without those that are missing.</summary>
    public Vector3[] ToV3s(bool reverse)
    {
        Vector3[] positions = [.. points.Where(point => point is { IsAlive: true }).Select(point => point!.position)];
        if (reverse)
            Array.Reverse(positions);
        return positions;
    }
}
