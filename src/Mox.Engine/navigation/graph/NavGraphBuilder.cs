namespace Engine;

/// <summary>
/// Makes one clean surface of triangles as modelling tools export them. It welds vertices, winds everything
/// clockwise, drops triangles that repeat or cover no ground, and splits an edge on which a neighbour's vertex lies.
/// </summary>
internal sealed class NavGraphBuilder
{
    // As a share of its coordinates. In a narrower triangle, rounding decides which way it is wound.
    private const float LeastWidth = 2e-7f;

    // How near an edge a vertex must be to split it, in tolerances, round by round. Clean seams close first, so the
    // wide reach that welding calls for meets only what is still open and does not tangle neighbouring slivers.
    private static readonly float[] Reaches = [0.01f, 0.04f, 0.15f, 0.5f, 1.2f, 2.5f, 2.5f];

    private readonly VertexWelder _welder = new(NavGraph.Tolerance);
    private readonly List<Face> _faces = [];
    private readonly HashSet<(int, int, int)> _known = [];

    // The edges that more faces have one way than the other, and how many more.
    private readonly Dictionary<(int From, int To), int> _open = [];

    private List<Vector3> Vertices => _welder.Vertices;

    public void Add(NavigationMesh mesh, in Matrix4x4 placement)
    {
        _faces.EnsureCapacity(_faces.Count + mesh.Areas.Length);
        _known.EnsureCapacity(_known.Count + mesh.Areas.Length);
        for (int i = 0; i < mesh.Areas.Length; i++)
        {
            var triangle = new Triangle(
                mesh.Vertices[mesh.Corners[i * 3]],
                mesh.Vertices[mesh.Corners[i * 3 + 1]],
                mesh.Vertices[mesh.Corners[i * 3 + 2]]);
            Add(triangle.Transformed(placement), mesh.Areas[i]);
        }
    }

    public void Add(Triangle triangle, int area)
    {
        if (!triangle.Bounds.IsFinite)
            return;

        (int a, int b, int c) = (_welder.Add(triangle.A), _welder.Add(triangle.B), _welder.Add(triangle.C));
        double winding = Winding(a, b, c);
        double length = Math.Max(Span(a, b), Math.Max(Span(b, c), Span(c, a)));
        if (Math.Abs(winding) <= length * LeastWidth * (Vertices[a].Length() + length))
            return;

        Face face = winding < 0 ? new Face(a, b, c, area) : new Face(a, c, b, area);
        while (face.A > face.B || face.A > face.C)
            face = face.Rotated();
        if (!_known.Add((face.A, face.B, face.C)))
            return;
        _faces.Add(face);
        CountEdges(face.A, face.B, face.C);
    }

    public NavGraph Build()
    {
        foreach (float reach in Reaches)
            CloseSeams(reach * NavGraph.Tolerance);

        // Only dropped triangles may have used a vertex, so the rest are numbered afresh.
        List<Vector3> used = [];
        var numbers = new int?[Vertices.Count];
        var corners = new int[_faces.Count * 3];
        for (int i = 0; i < _faces.Count; i++)
        {
            corners[i * 3] = Renumber(_faces[i].A);
            corners[i * 3 + 1] = Renumber(_faces[i].B);
            corners[i * 3 + 2] = Renumber(_faces[i].C);
        }

        return new NavGraph([.. used], corners, [.. _faces.Select(face => 1 << face.Area)]);

        int Renumber(int vertex)
        {
            if (numbers[vertex] is null)
                used.Add(Vertices[vertex]);
            return numbers[vertex] ??= used.Count - 1;
        }
    }

    private void CloseSeams(float reach)
    {
        // Every open edge, and every edge that splitting one leaves open, starts on the rim.
        var isOnRim = new bool[Vertices.Count];
        List<int> rim = [];
        foreach ((int from, _) in _open.Keys)
        {
            if (!isOnRim[from])
                rim.Add(from);
            isOnRim[from] = true;
        }

        var tree = BoundsTree.Of([.. rim.Select(i => (i, new Bounds(Vertices[i], Vertices[i]), -1))]);
        HashSet<int> changed = [];
        for (int i = 0; i < _faces.Count;)
        {
            Face face = _faces[i];
            bool mayBeOpen = isOnRim[face.A] || isOnRim[face.B] || isOnRim[face.C];
            if (!mayBeOpen
                || (!TrySplit(i, face) && !TrySplit(i, face.Rotated()) && !TrySplit(i, face.Rotated().Rotated())))
                i++;
        }

        // A piece of a sliver may have come out folded over. The next round closes the seam that it leaves. Faces
        // that no split changed are still wound as they were laid.
        List<Face> folded = [.. changed.Select(i => _faces[i]).Where(face => !IsClockwise(face))];
        foreach (Face face in folded)
            CountEdges(face.C, face.B, face.A);
        if (folded.Count > 0)
            _faces.RemoveAll(face => !IsClockwise(face));

        bool TrySplit(int index, Face face)
        {
            if (!_open.ContainsKey((face.A, face.B)) || !IsClockwise(face))
                return false;

            var search = new TouchSearch(Vertices, face, reach);
            tree.Search(ref search);
            if (search.Found is not int vertex)
                return false;

            _faces[index] = face with { B = vertex };
            _faces.Add(face with { A = vertex });
            changed.Add(index);
            changed.Add(_faces.Count - 1);
            CountEdges(face.A, vertex, face.B);
            return true;
        }
    }

    private void CountEdges(int a, int b, int c)
    {
        foreach ((int from, int to) in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
        {
            if (!_open.Remove((to, from), out int against))
                _open[(from, to)] = _open.GetValueOrDefault((from, to)) + 1;
            else if (against > 1)
                _open[(to, from)] = against - 1;
        }
    }

    private bool IsClockwise(Face face) => Winding(face.A, face.B, face.C) < 0;

    private double Winding(int a, int b, int c) =>
        GroundVector.Winding(new(Vertices[a]), new(Vertices[b]), new(Vertices[c]));

    private double Span(int a, int b) => GroundVector.Distance(new(Vertices[a]), new(Vertices[b]));

    private readonly record struct Face(int A, int B, int C, int Area)
    {
        public Face Rotated() => new(B, C, A, Area);
    }

    /// <summary>Finds the vertex nearest to a face's first edge that parts it into two shorter ones.</summary>
    private struct TouchSearch(List<Vector3> vertices, Face face, float reach) : ITreeSearch
    {
        private readonly Vector3 _from = vertices[face.A];
        private readonly Vector3 _to = vertices[face.B];
        private readonly Bounds _box = Bounds.Of([vertices[face.A], vertices[face.B]]).Grown(reach);

        public int? Found { get; private set; }
        public float Limit { get; private set; } = reach;

        public readonly float DistanceTo(in Bounds box) => box.Overlaps(_box) ? 0 : float.PositiveInfinity;

        public void Visit(int item)
        {
            Vector3 point = vertices[item];
            float distance = Vector3.Distance(point, Vectors.ClosestOnSegment(_from, _to, point));
            float longerPart = MathF.Max(Vector3.Distance(_from, point), Vector3.Distance(point, _to));
            if (distance <= Limit && item != face.C && longerPart < Vector3.Distance(_from, _to))
                (Limit, Found) = (distance, item);
        }
    }
}
