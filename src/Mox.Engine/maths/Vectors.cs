namespace Engine;

/// <summary>The engine's conventions on top of the class library's vectors.</summary>
internal static class Vectors
{
    /// <summary>Vectors closer than this count as equal, and shorter ones have no direction.</summary>
    public const float Tolerance = 1e-5f;

    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;

    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;

    /// <summary>The unit vector, or zero for a vector without a direction.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is > Tolerance and var length ? v / length : default;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Tolerance and var length ? v / length : default;

    /// <summary>False when it holds a NaN or an infinity, or when its sum overflows.</summary>
    public static bool IsFinite(this Vector2 v) => float.IsFinite(v.X + v.Y);

    /// <inheritdoc cref="IsFinite(Vector2)"/>
    public static bool IsFinite(this Vector3 v) => float.IsFinite(Vector3.Sum(v));

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    /// <summary>The unsigned angle in degrees, 0 to 180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        from == default || to == default
            ? 0
            : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;

    /// <inheritdoc cref="Angle(Vector3, Vector3)"/>
    public static float Angle(Vector2 from, Vector2 to) => Angle(new Vector3(from, 0), new Vector3(to, 0));

    public static Vector3 ClosestOnSegment(Vector3 from, Vector3 to, Vector3 point)
    {
        Vector3 along = to - from;
        float share = Vector3.Dot(point - from, along) / along.LengthSquared();
        return share >= 1 ? to : share > 0 ? from + along * share : from;
    }

    /// <summary>Steps toward the target by at most <paramref name="step"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) / distance * step;
    }
}
