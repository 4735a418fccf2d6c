namespace Engine;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) / 2;
    public Vector3 size => max - min;

    /// <summary>Half the size.</summary>
    public Vector3 extents => size / 2;

    internal bool IsFinite => size.IsFinite();

    internal static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>The smallest box that holds the points; an empty box at the origin when there are none.</summary>
    internal static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        Bounds bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (Vector3 point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    internal Bounds Including(Vector3 point) => new(Vector3.Min(min, point), Vector3.Max(max, point));

    internal Bounds Including(Bounds other) => new(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    internal Bounds Grown(float margin) => new(min - new Vector3(margin), max + new Vector3(margin));

    internal bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(min, other.max) && Vector3.LessThanOrEqualAll(other.min, max);

    internal float DistanceSquaredTo(Vector3 point) =>
        Vector3.DistanceSquared(point, Vector3.Min(Vector3.Max(point, min), max));

    /// <summary>The smallest box that holds this one after the transformation.</summary>
    internal Bounds Transformed(in Matrix4x4 matrix)
    {
        Vector3 half = extents;
        Vector4 reach =
            Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z;
        return Around(Vector3.Transform(center, matrix), reach.AsVector3());
    }
}
