namespace Mox.Util;

/// <summary>A segment in space. Its operators forgive rounding and take no notice of direction.</summary>
internal readonly struct V3Line(Vector3 from, Vector3 to)
{
    public readonly Vector3 from = from;
    public readonly Vector3 to = to;

    public static V3Line Zero => default;

    public static bool operator ==(V3Line lhs, V3Line rhs) => Matches(lhs, rhs, Vectors.Tolerance);

    public static bool operator !=(V3Line lhs, V3Line rhs) => !(lhs == rhs);

    /// <summary>Whether the ends are close to each other, in either order.</summary>
    public static bool IsCloser(V3Line lhs, V3Line rhs) => Matches(lhs, rhs, V3Util.Closeness);

    public Vector3[] ToArray() => [from, to];

    /// <summary>Exact and directed, unlike the operators: a tolerance cannot be hashed.</summary>
    public override bool Equals(object? obj) => obj is V3Line other && from == other.from && to == other.to;

    public override int GetHashCode() => HashCode.Combine(from, to);

    private static bool Matches(V3Line lhs, V3Line rhs, float distance) =>
        (V3Util.IsCloser(lhs.from, rhs.from, distance) && V3Util.IsCloser(lhs.to, rhs.to, distance))
        || (V3Util.IsCloser(lhs.from, rhs.to, distance) && V3Util.IsCloser(lhs.to, rhs.from, distance));
}
