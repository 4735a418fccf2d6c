namespace Engine;

/// <summary>All points within a radius of a segment. With both ends in one place it is a sphere.</summary>
internal readonly record struct Capsule(Vector3 From, Vector3 To, float Radius)
{
    public Bounds Bounds => new Bounds(From, From).Including(To).Grown(Radius);

    public bool Touches(Vector3 center, float radius) =>
        Vector3.Distance(center, Vectors.ClosestOnSegment(From, To, center)) <= Radius + radius;

    /// <summary>How far a ray runs until it enters; infinity if it misses or starts inside.</summary>
    public float Intersect(in Ray ray)
    {
        if (Touches(ray.origin, 0))
            return float.PositiveInfinity;

        float toFrom = Enter(ray.origin - From, ray.direction);
        if (From == To)
            return toFrom;
        return MathF.Min(MathF.Min(toFrom, Enter(ray.origin - To, ray.direction)), EnterSide(ray));
    }

    // Seen along the axis, the side is a circle.
    private float EnterSide(in Ray ray)
    {
        float length = Vector3.Distance(From, To);
        Vector3 axis = (To - From) / length, offset = ray.origin - From;
        float height = Vector3.Dot(offset, axis), climb = Vector3.Dot(ray.direction, axis);
        float distance = Enter(offset - axis * height, ray.direction - axis * climb);
        float hitHeight = height + climb * distance;
        return hitHeight >= 0 && hitHeight <= length ? distance : float.PositiveInfinity;
    }

    /// <summary>When a moving point comes within the radius of the origin; infinity if that is not ahead.</summary>
    private float Enter(Vector3 position, Vector3 velocity)
    {
        float speedSquared = velocity.LengthSquared();
        float closest = -Vector3.Dot(position, velocity) / speedSquared;
        float depthSquared = Radius * Radius - (position + velocity * closest).LengthSquared();
        float entry = closest - MathF.Sqrt(depthSquared / speedSquared);
        return entry >= 0 ? entry : float.PositiveInfinity;
    }
}
