using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;
using Shape = NetTopologySuite.Geometries.Geometry;

namespace Engine;

/// <summary>
/// What is left of a 2D outline around its obstacles, as a flat navigation mesh with the 2D y for its z.
/// </summary>
internal sealed class WalkableArea
{
    /// <summary>How far obstacles are grown, which also seals the seams between those that touch.</summary>
    public const float Clearance = 0.05f;

    // How many clearances a grown corner may stick out before it is cut off.
    private const float MitreLimit = 2;
    private const int Everywhere = Navigation.AllAreas;

    // Farther out, floats are too coarse for the graph's tolerance.
    private const float MaxGraphCoordinate = 2048;

    // The map's units in one of the graph's. It is a power of two, so that points go there and back exactly.
    private readonly float _unit = 1;

    private readonly NavGraph _graph;
    private readonly PathSearch _search;

    /// <summary>Outlines may run either way, cross themselves and overlap; their points must be finite.</summary>
    public WalkableArea(Vector2[] outline, IEnumerable<Vector2[]> obstacles)
    {
        float reach = outline.Aggregate(0f, (most, point) => MathF.Max(most, point.Length()));
        while (reach / _unit > MaxGraphCoordinate)
            _unit *= 2;

        var growth = new BufferParameters { JoinStyle = JoinStyle.Mitre, MitreLimit = MitreLimit };
        Shape[] grown = [.. obstacles.Select(obstacle => ToShape(obstacle).Buffer(Clearance, growth))];
        Shape area = ToShape(outline);
        if (grown.Length > 0)
            area = OverlayNGRobust.Overlay(area, OverlayNGRobust.Union(grown), OverlayNG.DIFFERENCE);

        var builder = new NavGraphBuilder();
        IEnumerable<Shape> parts = PolygonExtracter.GetPolygons(area).Where(part => !part.IsEmpty);
        foreach (Shape triangle in parts.SelectMany(Triangulate))
        {
            if (triangle.Coordinates is [var a, var b, var c, _])
                builder.Add(new Triangle(Lift(a), Lift(b), Lift(c)), area: 0);
        }

        _graph = builder.Build();
        _search = new PathSearch(_graph);
    }

    private float StartSlack => MathF.Max(Clearance * MitreLimit / _unit, NavGraph.Tolerance);

    /// <summary>Points on the edge count as inside.</summary>
    public bool Contains(Vector2 point) => Find(point, NavGraph.Tolerance) is not null;

    /// <summary>For a point outside, the nearest point of the edge; the point itself when there is no area.</summary>
    public Vector2 ClosestPoint(Vector2 point) =>
        Find(point, float.MaxValue) is { } nearest ? Flatten(nearest.Position) : point;

    /// <summary>Whether the straight line between two points stays inside. It may touch the edge.</summary>
    public bool HasLineOfSight(Vector2 from, Vector2 to)
    {
        // The limit only spares the search for a way round.
        double barelyLonger = Vector2.Distance(from, to) / _unit * 1.001 + 4 * NavGraph.Tolerance;
        return Search(from, NavGraph.Tolerance, to, barelyLonger).Length is 1 or 2;
    }

    /// <summary>
    /// The corners of the shortest path; none when an end is outside or no way leads there. A start that has strayed
    /// into an obstacle's clearance is moved out of it.
    /// </summary>
    public Vector2[] FindPath(Vector2 start, Vector2 end)
    {
        ReadOnlySpan<Vector3> corners = Search(start, StartSlack, end, double.MaxValue);
        var path = new Vector2[corners.Length];
        for (int i = 0; i < path.Length; i++)
            path[i] = Flatten(corners[i]);
        return path;
    }

    private static Shape ToShape(Vector2[] outline)
    {
        if (outline.Length < 3)
            return Polygon.Empty;
        Coordinate[] ring = [.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))];
        return GeometryFixer.Fix(new Polygon(new LinearRing(ring)));
    }

    private static IEnumerable<Shape> Triangulate(Shape polygon) =>
        ((GeometryCollection)ConstrainedDelaunayTriangulator.Triangulate(polygon)).Geometries;

    private Vector3 Lift(Coordinate point) => new Vector3((float)point.X, 0, (float)point.Y) / _unit;

    private Vector2 Flatten(Vector3 point) => new Vector2(point.X, point.Z) * _unit;

    /// <summary>The distance is in the graph's units.</summary>
    private NavPoint? Find(Vector2 point, float maxDistance) =>
        _graph.FindNearest(new Vector3(point.X, 0, point.Y) / _unit, maxDistance, Everywhere);

    private ReadOnlySpan<Vector3> Search(Vector2 from, float startSlack, Vector2 to, double maxLength)
    {
        if (Find(from, startSlack) is not { } start || Find(to, NavGraph.Tolerance) is not { } end)
            return [];
        ReadOnlySpan<Vector3> corners = _search.Find(start, end, Everywhere, maxLength: maxLength);
        return corners is [.., var last] && last == end.Position ? corners : [];
    }
}
