namespace Mox.Util;

/// <summary>A segment of the ground plane. Its operators forgive rounding and take no notice of direction.</summary>
internal readonly struct V2Line(Vector2 from, Vector2 to)
{
    public readonly Vector2 from = from;
    public readonly Vector2 to = to;

    public static V2Line Zero => default;

    public static bool operator ==(V2Line lhs, V2Line rhs) => Matches(lhs, rhs, Vectors.Tolerance);

    public static bool operator !=(V2Line lhs, V2Line rhs) => !(lhs == rhs);

    /// <summary>Whether the ends are close to each other, in either order.</summary>
    public static bool IsCloser(V2Line lhs, V2Line rhs) => Matches(lhs, rhs, V2Util.Closeness);

    /// <summary>Whether the two meet at an end.</summary>
    public static bool SamePoint(V2Line lhs, V2Line rhs) =>
        V2Util.IsCloser(lhs.from, rhs.from) || V2Util.IsCloser(lhs.from, rhs.to)
        || V2Util.IsCloser(lhs.to, rhs.from) || V2Util.IsCloser(lhs.to, rhs.to);

    public Vector2[] ToArray() => [from, to];

    /// <summary>Exact and directed, unlike the operators: a tolerance cannot be hashed.</summary>
    public override bool Equals(object? obj) => obj is V2Line other && from == other.from && to == other.to;

    public override int GetHashCode() => HashCode.Combine(from, to);

    private static bool Matches(V2Line lhs, V2Line rhs, float distance) =>
        (V2Util.IsCloser(lhs.from, rhs.from, distance) && V2Util.IsCloser(lhs.to, rhs.to, distance))
        || (V2Util.IsCloser(lhs.from, rhs.to, distance) && V2Util.IsCloser(lhs.to, rhs.from, distance));
}
