namespace Engine;

/// <summary>The directions from one bound to the other, seen from above. It is narrower than a half turn.</summary>
internal readonly record struct SightCone(GroundVector Left, GroundVector Right)
{
    // In radians. What lies on the bound between two cones must not slip through both by rounding.
    private const double Slack = 1e-10;

    public bool Contains(GroundVector direction) => !IsClearlyLeft(direction, Left) && !IsClearlyLeft(Right, direction);

    private static bool IsClearlyLeft(GroundVector direction, GroundVector of) =>
        GroundVector.Cross(of, direction) is > 0 and var cross
        && cross * cross > Slack * Slack * of.LengthSquared * direction.LengthSquared;
}
