/*
 * Checks straight lines against an area and finds shortest lengths through it. The constructor
 * measures the sight line between each pair of corners once. ShortestLength then links its two end
 * points to those corners and runs Dijkstra's algorithm over them, with infinity standing for a
 * blocked line.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Buffer;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Mox.Tests;

/// <summary>Shortest paths by brute force, which tries the line between every two corners of an area.</summary>
internal sealed class VisibilityGraph
{
    /// <summary>
    /// Mitred joins keep a corner a single point, where round ones would add a run of vertices.
    /// </summary>
    private static readonly BufferParameters Sharp = new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 100 };

    private readonly IPreparedGeometry _inner;
    private readonly IPreparedGeometry _outer;
    private readonly Coordinate[] _corners;
    private readonly double[,] _lengths;

    public VisibilityGraph(Geometry area)
    {
        // Shrinking closes the gaps of no width between obstacles that touch at a corner.
        _inner = PreparedGeometryFactory.Prepare(area.Buffer(-1e-5, Sharp));
        _outer = PreparedGeometryFactory.Prepare(area.Buffer(5e-3));
        // Shrunk twice as far as _inner, so the corners lie inside it and a line along a wall
        // still counts as covered. Distinct drops the point that closes each ring.
        _corners = [.. area.Buffer(-2e-5, Sharp).Coordinates.Distinct()];
        _lengths = new double[_corners.Length, _corners.Length];
        for (int i = 0; i < _corners.Length; i++)
        {
            for (int j = 0; j < i; j++)
                _lengths[i, j] = _lengths[j, i] = Sight(_corners[i], _corners[j]);
        }
    }

    public bool Contains(Vector2 point) => _inner.Covers(new Point(At(point)));

    public bool Covers(Vector2[] path) => path.Length < 2 || _outer.Covers(new LineString([.. path.Select(At)]));

    public bool Sees(Vector2 from, Vector2 to) => double.IsFinite(Sight(At(from), At(to)));

    /// <summary>Infinity when there is no way.</summary>
    public double ShortestLength(Vector2 from, Vector2 to)
    {
        double best = Sight(At(from), At(to));
        double[] costs = [.. _corners.Select(corner => Sight(At(from), corner))];
        HashSet<int> open = [.. Enumerable.Range(0, costs.Length)];
        // Stops once the nearest open corner costs no less than the best way found. When the rest
        // are unreachable, infinity < infinity is false, so the loop ends here too.
        while (open.Count > 0 && open.MinBy(i => costs[i]) is var nearest && costs[nearest] < best)
        {
            open.Remove(nearest);
            best = Math.Min(best, costs[nearest] + Sight(_corners[nearest], At(to)));
            foreach (int other in open)
                costs[other] = Math.Min(costs[other], costs[nearest] + _lengths[nearest, other]);
        }

        return best;
    }

    private static Coordinate At(Vector2 point) => new(point.X, point.Y);

    private double Sight(Coordinate from, Coordinate to) =>
        _inner.Covers(new LineString([from, to])) ? from.Distance(to) : double.PositiveInfinity;
}
