namespace Engine;

/// <summary>
/// A fixed set of triangles with a spatial index. They are numbered from 0, in the order of their corners.
/// </summary>
internal sealed class TriangleTree
{
    private readonly Vector3[] _vertices;
    private readonly int[] _corners;
    private readonly BoundsTree _tree;

    /// <param name="vertices">Kept, not copied. Triangles with a corner that is not finite are never found.</param>
    /// <param name="corners">Three indices of vertices for each triangle. Kept, not copied.</param>
    /// <param name="masks">For each triangle, the bits by which searches select it; all bits when left out.</param>
    public TriangleTree(Vector3[] vertices, int[] corners, ReadOnlySpan<int> masks = default)
    {
        _vertices = vertices;
        _corners = corners;

        var items = new (int, Bounds, int)[corners.Length / 3];
        int count = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (this[i].Bounds is { IsFinite: true } box)
                items[count++] = (i, box.Grown(RoundingMargin(box)), masks.IsEmpty ? -1 : masks[i]);
        }

        _tree = BoundsTree.Of(items.AsSpan(0, count));
    }

    public Bounds Bounds => _tree.Bounds;

    public Triangle this[int index] =>
        new(_vertices[_corners[index * 3]], _vertices[_corners[index * 3 + 1]], _vertices[_corners[index * 3 + 2]]);

    /// <summary>
    /// How many lengths of its direction a ray runs to the first front face; infinity beyond the limit.
    /// </summary>
    public float Intersect(Vector3 origin, Vector3 direction, float limit)
    {
        var search = new RaySearch(this, origin, direction, limit);
        _tree.Search(ref search);
        return search.HasHit ? search.Limit : float.PositiveInfinity;
    }

    /// <summary>
    /// The nearest triangle of a mask within a distance, and its nearest point; -1 when there is none.
    /// </summary>
    public int FindNearest(Vector3 point, float maxDistance, int mask, out Vector3 nearest)
    {
        var search = new NearestSearch(this, point, maxDistance * MathF.Abs(maxDistance));
        _tree.Search(ref search, mask);
        nearest = search.Point;
        return search.Index;
    }

    /// <summary>Runs a search of the caller's own, whose items are the numbers of the triangles.</summary>
    public void Search<T>(ref T search, int mask = -1) where T : ITreeSearch, allows ref struct =>
        _tree.Search(ref search, mask);

    // A ray that runs exactly along a face of a triangle's box must still be inside it.
    private static float RoundingMargin(Bounds box) => 1e-6f * (box.min.Length() + box.max.Length());

    private struct RaySearch(TriangleTree triangles, Vector3 origin, Vector3 direction, float limit) : ITreeSearch
    {
        private readonly BoxProbe _probe = new(origin, direction);

        public float Limit { get; private set; } = limit;
        public bool HasHit { get; private set; }

        public readonly float DistanceTo(in Bounds box) => _probe.Enter(box);

        public void Visit(int item)
        {
            float distance = triangles[item].Intersect(origin, direction);
            if (distance <= Limit && distance < float.PositiveInfinity)
                (Limit, HasHit) = (distance, true);
        }
    }

    private struct NearestSearch(TriangleTree triangles, Vector3 target, float squaredLimit) : ITreeSearch
    {
        public float Limit { get; private set; } = squaredLimit;
        public int Index { get; private set; } = -1;
        public Vector3 Point { get; private set; }

        public readonly float DistanceTo(in Bounds box) => box.DistanceSquaredTo(target);

        public void Visit(int item)
        {
            Vector3 point = triangles[item].ClosestPoint(target);
            float squared = Vector3.DistanceSquared(point, target);
            if (squared <= Limit)
                (Limit, Index, Point) = (squared, item, point);
        }
    }
}
