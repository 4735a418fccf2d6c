namespace Engine;

/// <summary>
/// A line that is prepared for being tested against many boxes. Distances count in its direction's length.
/// </summary>
internal readonly struct BoxProbe(Vector3 origin, Vector3 direction)
{
    // Rounding must not let the line slip past a flat box, which it enters and leaves at the same point.
    private const float Slack = 1 + 1e-6f;

    // A zero would make the distance to a face in the origin's own plane a NaN.
    private readonly Vector3 _inverse =
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new(1e-20f)), direction);

    /// <summary>Where the line enters a box: below 0 when it starts inside, infinity when it misses.</summary>
    public float Enter(in Bounds box)
    {
        Vector3 toMin = (box.min - origin) * _inverse, toMax = (box.max - origin) * _inverse;
        Vector3 entries = Vector3.MinNative(toMin, toMax), exits = Vector3.MaxNative(toMin, toMax);
        float entry = float.MaxNative(entries.X, float.MaxNative(entries.Y, entries.Z));
        float exit = float.MinNative(exits.X, float.MinNative(exits.Y, exits.Z));
        return exit >= 0 && entry <= exit * Slack ? entry : float.PositiveInfinity;
    }
}
