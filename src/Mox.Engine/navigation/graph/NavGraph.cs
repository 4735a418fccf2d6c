namespace Engine;

/// <summary>Welded triangles, clockwise from above, that know their neighbours. It never changes once built.</summary>
/// <remarks>
/// Triangle t has the corners 3t, 3t + 1 and 3t + 2. An edge has the number of the corner at which it starts, and its
/// triangle on its right. Where a ramp leaves a floor that runs on beneath it, an edge has several neighbours; the
/// ends of such an edge are forks.
/// </remarks>
internal sealed partial class NavGraph
{
    public const int None = -1;

    /// <summary>Points closer together than this are the same point.</summary>
    public const float Tolerance = 1e-3f;

    private readonly int[] _areaBits;
    private readonly TriangleTree _tree;

    // For each edge: the first that runs the other way between its vertices, and the next that runs the same way.
    private readonly int[] _opposite;
    private readonly int[] _parallel;

    private readonly VertexInfo[] _vertexInfo;

    public NavGraph(Vector3[] vertices, int[] corners, int[] areaBits)
    {
        Vertices = vertices;
        Corners = corners;
        _areaBits = areaBits;
        _tree = new TriangleTree(vertices, corners, areaBits);
        _opposite = new int[corners.Length];
        _parallel = new int[corners.Length];
        _vertexInfo = new VertexInfo[vertices.Length];
        Areas = areaBits.Aggregate(0, (all, bit) => all | bit);
        PairEdges();
        DescribeVertices();
    }

    public Vector3[] Vertices { get; }

    /// <summary>The vertex of each corner.</summary>
    public int[] Corners { get; }

    /// <summary>The mask of the areas that occur.</summary>
    public int Areas { get; }

    public int TriangleCount => _areaBits.Length;

    public static int Next(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    public static int Previous(int corner) => corner % 3 == 0 ? corner + 2 : corner - 1;

    public Vector3 PositionOf(int corner) => Vertices[Corners[corner]];

    public GroundVector GroundOf(int corner) => new(PositionOf(corner));

    public (GroundVector From, GroundVector To) EndsOf(int edge) => (GroundOf(edge), GroundOf(Next(edge)));

    public int AreaBitOf(int triangle) => _areaBits[triangle];

    public bool Allows(int mask, int triangle) => (_areaBits[triangle] & mask) != 0;

    /// <summary>The same edge as a neighbour of the mask has it; <see cref="None"/> at a wall.</summary>
    public int Across(int edge, int mask) => FirstAllowed(_opposite[edge], mask);

    /// <summary>After one result of <see cref="Across"/>, the next; <see cref="None"/> but between forks.</summary>
    public int NextAcross(int entry, int mask) => FirstAllowed(_parallel[entry], mask);

    /// <summary>False for a corner that one floor of the mask surrounds, at which no shortest path turns.</summary>
    public bool MayTouchWall(int corner, int mask) =>
        _vertexInfo[Corners[corner]] is var info && (info.IsOnRim || (info.Areas & ~mask) != 0);

    /// <summary>Every corner at the same vertex if that is a fork, else null.</summary>
    public List<int>? ForkAt(int corner) => _vertexInfo[Corners[corner]].Fork;

    /// <summary>The nearest point of the mask within a distance; null when there is none.</summary>
    public NavPoint? FindNearest(Vector3 point, float maxDistance, int mask) =>
        _tree.FindNearest(point, maxDistance, mask, out Vector3 nearest) is not None and int triangle
            ? new NavPoint(nearest, triangle)
            : null;

    /// <summary>The nearest point of the mask on an island that has been reached.</summary>
    public NavPoint? FindNearest(Vector3 point, int mask, NavIslands islands)
    {
        var search = new ReachedSearch(_tree, point, islands);
        _tree.Search(ref search, mask);
        return search.Nearest;
    }

    /// <summary>The point so far along an edge, from 0 to 1.</summary>
    public Vector3 PointAlong(int edge, double share) =>
        share >= 1
            ? PositionOf(Next(edge))
            : PositionOf(edge) + (PositionOf(Next(edge)) - PositionOf(edge)) * (float)share;

    /// <summary>A point seen from above, moved just far enough to lie on none of its triangle's edges.</summary>
    public GroundVector StrictlyInside(NavPoint point)
    {
        const double Inset = 1e-8;
        int first = point.Triangle * 3;
        var ground = new GroundVector(point.Position);
        if (IsBeyond(first, ground) || IsBeyond(first + 1, ground) || IsBeyond(first + 2, ground))
            ground = NearestOnOutline(point.Triangle, ground);

        GroundVector center = (GroundOf(first) + GroundOf(first + 1) + GroundOf(first + 2)) * (1.0 / 3);
        return GroundVector.Lerp(ground, center, Inset);
    }

    /// <summary>
    /// Above 0 on the side of an edge away from its triangle. The neighbour gets exactly the negative.
    /// </summary>
    private double SideOf(int edge, GroundVector point) =>
        GroundVector.Winding(point, GroundOf(edge), GroundOf(Next(edge)));

    private bool IsBeyond(int edge, GroundVector point) => SideOf(edge, point) > 0;

    /// <summary>The height of a triangle's plane at a point.</summary>
    private float HeightAt(int triangle, GroundVector point)
    {
        int first = triangle * 3;
        double a = SideOf(first + 1, point), b = SideOf(first + 2, point), c = SideOf(first, point);
        float baseHeight = PositionOf(first).Y;
        double rise = b * (PositionOf(first + 1).Y - baseHeight) + c * (PositionOf(first + 2).Y - baseHeight);
        return (float)(baseHeight + rise / (a + b + c));
    }

    private GroundVector NearestOnOutline(int triangle, GroundVector point)
    {
        GroundVector nearest = GroundOf(triangle * 3);
        for (int edge = triangle * 3; edge < triangle * 3 + 3; edge++)
        {
            (GroundVector from, GroundVector to) = EndsOf(edge);
            GroundVector onEdge = GroundVector.Lerp(from, to, point.ShareAlong(from, to));
            if ((onEdge - point).LengthSquared < (nearest - point).LengthSquared)
                nearest = onEdge;
        }

        return nearest;
    }

    private int FirstAllowed(int edge, int mask)
    {
        while (edge != None && !Allows(mask, edge / 3))
            edge = _parallel[edge];
        return edge;
    }

    // Edges are found by the vertex that they leave: a table keyed by both ends would cost a miss of the cache for
    // every edge of a large mesh.
    private void PairEdges()
    {
        var first = new int[Vertices.Length + 1];
        foreach (int vertex in Corners)
            first[vertex + 1]++;
        for (int vertex = 0; vertex < Vertices.Length; vertex++)
            first[vertex + 1] += first[vertex];

        int[] leaving = new int[Corners.Length], filled = first[..^1];
        for (int edge = 0; edge < Corners.Length; edge++)
            leaving[filled[Corners[edge]]++] = edge;

        for (int edge = 0; edge < Corners.Length; edge++)
        {
            (int from, int to) = (Corners[edge], Corners[Next(edge)]);
            _parallel[edge] = Latest(from, to, edge);
            _opposite[edge] = Latest(to, from, int.MaxValue);
        }

        // The edge with the highest number below a limit that runs between two vertices.
        int Latest(int from, int to, int below)
        {
            for (int i = first[from + 1] - 1; i >= first[from]; i--)
            {
                int edge = leaving[i];
                if (edge < below && Corners[Next(edge)] == to)
                    return edge;
            }

            return None;
        }
    }

    private void DescribeVertices()
    {
        for (int edge = 0; edge < Corners.Length; edge++)
        {
            ref VertexInfo from = ref _vertexInfo[Corners[edge]], to = ref _vertexInfo[Corners[Next(edge)]];
            from.Areas |= _areaBits[edge / 3];
            if (_opposite[edge] == None)
                from.IsOnRim = to.IsOnRim = true;
            if (_opposite[edge] == None || _parallel[edge] == None)
                continue;

            (from.Fork, to.Fork) = ([], []);
            int apex = Previous(_parallel[edge]);
            if (MathF.Abs(HeightAt(edge / 3, GroundOf(apex)) - PositionOf(apex).Y) > Tolerance)
                from.IsOnRim = to.IsOnRim = true;
        }

        for (int corner = 0; corner < Corners.Length; corner++)
            ForkAt(corner)?.Add(corner);
    }

    private struct VertexInfo
    {
        public int Areas;
        public bool IsOnRim;
        public List<int>? Fork;
    }

    private struct ReachedSearch(TriangleTree triangles, Vector3 target, NavIslands islands) : ITreeSearch
    {
        public float Limit { get; private set; } = float.MaxValue;
        public NavPoint? Nearest { get; private set; }

        public readonly float DistanceTo(in Bounds box) => box.DistanceSquaredTo(target);

        public void Visit(int item)
        {
            if (!islands.IsReached(item))
                return;
            Vector3 point = triangles[item].ClosestPoint(target);
            if (Vector3.DistanceSquared(point, target) is var squared && squared < Limit)
                (Limit, Nearest) = (squared, new NavPoint(point, item));
        }
    }
}
