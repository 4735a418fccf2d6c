namespace Engine;

/// <summary>
/// A point or direction seen from above. Its doubles hold the products of a mesh's floats all but exactly, so the
/// side of an edge on which a point lies comes out right even for a sliver.
/// </summary>
internal readonly record struct GroundVector(double X, double Z)
{
    public GroundVector(Vector3 point) : this(point.X, point.Z)
    {
    }

    public double LengthSquared => X * X + Z * Z;
    public double Length => Math.Sqrt(LengthSquared);

    public static GroundVector operator +(GroundVector a, GroundVector b) => new(a.X + b.X, a.Z + b.Z);

    public static GroundVector operator -(GroundVector a, GroundVector b) => new(a.X - b.X, a.Z - b.Z);

    public static GroundVector operator *(GroundVector a, double factor) => new(a.X * factor, a.Z * factor);

    public static double Dot(GroundVector a, GroundVector b) => a.X * b.X + a.Z * b.Z;

    /// <summary>Above 0 when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static double Cross(GroundVector a, GroundVector b) => a.X * b.Z - a.Z * b.X;

    public static double Distance(GroundVector a, GroundVector b) => (a - b).Length;

    /// <summary>
    /// Twice a triangle's area, negative when it runs clockwise. Swapping b and c negates it exactly.
    /// </summary>
    public static double Winding(GroundVector a, GroundVector b, GroundVector c) => Cross(b - a, c - a);

    public static GroundVector Lerp(GroundVector from, GroundVector to, double share) => from + (to - from) * share;

    /// <summary>How far along a segment, from 0 to 1, its nearest point to this one lies.</summary>
    public double ShareAlong(GroundVector from, GroundVector to) =>
        Clamp01(Dot(this - from, to - from) / (to - from).LengthSquared);

    /// <summary>How far along a segment, from 0 to 1, a line from this point meets it.</summary>
    public double ShareMet(GroundVector direction, GroundVector from, GroundVector to) =>
        Clamp01(Cross(this - from, direction) / Cross(to - from, direction));

    public double DistanceToSegment(GroundVector from, GroundVector to) =>
        Distance(this, Lerp(from, to, ShareAlong(from, to)));

    // Parallel lines and empty segments give 0 / 0, which counts as 0.
    private static double Clamp01(double share) => share >= 1 ? 1 : share > 0 ? share : 0;
}
