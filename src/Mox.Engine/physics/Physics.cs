namespace Engine;

/// <summary>
/// Asks the running colliders on the layers of a mask. They are found where they are at this very moment.
/// </summary>
internal static class Physics
{
    /// <summary>
    /// Finds the first collider that a ray enters within a distance; those it starts in do not count.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance, int mask, out RayHit hit)
    {
        ColliderIndex index = World.Current.Colliders;
        var search = new RaySearch(index, ray, maxDistance);
        if ((ray.origin + ray.direction).IsFinite() && ray.direction != default)
            index.Search(ref search, mask);
        hit = search.Hit;
        return hit.Collider is not null;
    }

    /// <summary>
    /// Fills a buffer with the colliders that touch a sphere, as far as they fit, and returns their number.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, int mask, Span<Collider> results)
    {
        ColliderIndex index = World.Current.Colliders;
        var search = new SphereSearch(index, center, radius, results);
        if (radius >= 0)
            index.Search(ref search, mask);
        return search.Count;
    }

    private struct RaySearch(ColliderIndex index, Ray ray, float limit) : ITreeSearch
    {
        // A ray that starts on a surface, such as at an earlier hit, must find it whichever way that point was rounded.
        private readonly float _skin = 1e-4f + 2e-7f * ray.origin.Length();

        private readonly BoxProbe _probe = new(ray.origin, ray.direction);

        public float Limit { get; private set; } = limit;
        public RayHit Hit { get; private set; }

        public readonly float DistanceTo(in Bounds box) => _probe.Enter(box);

        public void Visit(int item)
        {
            // Tested from far away, the point would be only as exact as that distance; so the ray starts afresh nearby.
            (Collider collider, Bounds box) = index[item];
            float skipped = MathF.Max(_probe.Enter(box.Grown(1)), -_skin);
            if (skipped > Limit || skipped == float.PositiveInfinity)
                return;

            Ray near = ray with { origin = ray.GetPoint(skipped) };
            float rest = collider.Intersect(near, Limit - skipped);
            if (rest == float.PositiveInfinity || skipped + rest > Limit)
                return;
            Limit = MathF.Max(skipped + rest, 0);
            Hit = new RayHit(collider, near.GetPoint(rest), Limit);
        }
    }

    private ref struct SphereSearch(ColliderIndex index, Vector3 center, float radius, Span<Collider> results)
        : ITreeSearch
    {
        private readonly Span<Collider> _results = results;

        public int Count { get; private set; }
        public readonly float Limit => Count < _results.Length ? radius * radius : float.NegativeInfinity;

        public readonly float DistanceTo(in Bounds box) => box.DistanceSquaredTo(center);

        public void Visit(int item)
        {
            Collider collider = index[item].Collider;
            if (collider.Touches(center, radius))
                _results[Count++] = collider;
        }
    }
}
