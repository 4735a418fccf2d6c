namespace Engine;

/// <summary>Three corners in space. The front is the side from which they run clockwise.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    // As a share of the triangle's size. It closes the cracks that rounding opens along shared edges.
    private const float EdgeSlack = 1e-5f;

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    /// <summary>
    /// How many lengths of its direction a ray runs until it meets the front; infinity if it never does.
    /// </summary>
    public float Intersect(Vector3 origin, Vector3 direction)
    {
        Vector3 ab = B - A, ac = C - A, normal = Vector3.Cross(ab, ac);
        float approach = -Vector3.Dot(direction, normal);
        Vector3 offset = origin - A;
        float height = Vector3.Dot(offset, normal);
        if (!(approach > 0 && height >= 0))
            return float.PositiveInfinity;

        Vector3 moment = Vector3.Cross(offset, direction);
        float towardB = Vector3.Dot(ac, moment) / approach, towardC = -Vector3.Dot(ab, moment) / approach;
        bool isInside = towardB >= -EdgeSlack && towardC >= -EdgeSlack && towardB + towardC <= 1 + EdgeSlack;
        return isInside ? height / approach : float.PositiveInfinity;
    }

    /// <summary>Its nearest point. A triangle without an area counts as its edges.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 normal = ExactCross(B - A, C - A);
        if (IsInward(A, B) && IsInward(B, C) && IsInward(C, A))
        {
            // Its box takes out the rounding, so that a level floor gives exactly its height.
            Bounds box = Bounds;
            Vector3 projected = point - normal * (Vector3.Dot(point - A, normal) / normal.LengthSquared());
            return Vector3.Clamp(projected, box.min, box.max);
        }

        return Nearer(Vectors.ClosestOnSegment(A, B, point),
            Nearer(Vectors.ClosestOnSegment(B, C, point), Vectors.ClosestOnSegment(C, A, point)));

        bool IsInward(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) > 0;

        Vector3 Nearer(Vector3 a, Vector3 b) =>
            Vector3.DistanceSquared(a, point) <= Vector3.DistanceSquared(b, point) ? a : b;
    }

    // In floats, the normal of a sliver would lean far enough to lift its far end out of the plane.
    private static Vector3 ExactCross(Vector3 a, Vector3 b) => new(
        (float)((double)a.Y * b.Z - (double)a.Z * b.Y),
        (float)((double)a.Z * b.X - (double)a.X * b.Z),
        (float)((double)a.X * b.Y - (double)a.Y * b.X));
}
