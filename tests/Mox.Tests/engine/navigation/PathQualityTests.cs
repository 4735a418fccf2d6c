/*
 * Builds random maps twice over, as surfaces for the navigation and as plain geometry for a
 * visibility graph, and compares the two on many trips. A path must stay within the geometry and
 * be as long as the graph's shortest one, and a walker must be able to follow it. CheckTrips does
 * this for navigation meshes, while the test of WalkableArea has a loop of its own. One seeded
 * Random draws the map and then the trips, so a seed replays exactly, and an extra draw anywhere
 * changes all that follows.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Triangulate.Polygon;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Mox.Tests;

/// <summary>Paths on random maps, against <see cref="VisibilityGraph"/>.</summary>
public sealed class PathQualityTests : IDisposable
{
    private const int Trips = 40;

    private readonly TestWorld _world = new();

    public static TheoryData<int> Seeds => [1, 13, 48];

    public void Dispose() => _world.Dispose();

    [Theory, MemberData(nameof(Seeds))]
    public void PathsOverThousandsOfSliversAreTheShortest(int seed)
    {
        var random = new Random(seed);
        Geometry area = Shape(Square(100)).Difference(UnaryUnionOp.Union([.. Rocks(random).Select(Shape)]));
        // Four rounds of splitting turn each triangle into 2^4 = 16. The count checked next makes
        // sure that the map really is as fine as the test needs.
        Triangulate(area, random, depth: 4);
        Assert.True(Navigation.Current.Graph.TriangleCount > 2000);
        CheckTrips(new VisibilityGraph(area), () => PointIn(random, 100), Navigation.AllAreas);
    }

    // Long triangles span the gaps between walls, so that many corners light parts of one edge, and which of them
    // reaches a point of it most cheaply changes along it.
    [Theory, MemberData(nameof(Seeds))]
    public void PathsThroughGapsInRowsOfWallsAreTheShortest(int seed)
    {
        const float side = 60;
        var random = new Random(seed);
        List<Geometry> walls = [];
        // Rows stand 6 to 12 apart, with walls 3 to 18 long and gaps of 1 to 5 between them.
        // Stopping at side - 4 keeps the last row, half a unit thick, clear of the far edge.
        for (float z = 8; z < side - 4; z += 6 + random.NextSingle() * 6)
        {
            float x = 0;
            while (x < side)
            {
                float end = Math.Min(side, x + 3 + random.NextSingle() * 15);
                walls.Add(Shape([new(x, z), new(x, z + 0.5f), new(end, z + 0.5f), new(end, z)]));
                x = end + 1 + random.NextSingle() * 4;
            }
        }

        Geometry area = Shape(Square(side)).Difference(UnaryUnionOp.Union(walls));
        Triangulate(area, random, depth: 0);
        CheckTrips(new VisibilityGraph(area), () => PointIn(random, side), Navigation.AllAreas);
    }

    // On a grid, lines of sight run along edges and through vertices all the time.
    [Theory, MemberData(nameof(Seeds))]
    public void PathsOverAGridWithHolesAndBarredAreasAreTheShortest(int seed)
    {
        const int side = 14;
        var random = new Random(seed);
        var level = new NavLevel();
        List<Geometry> open = [];
        for (int i = 0; i < side * side; i++)
        {
            (int x, int z) = Math.DivRem(i, side);
            // Kind 0 leaves a hole, kind 1 lays a floor of area 1 and the others open ground. The
            // mask ~2 used below bars area 1, so the true map has only the kinds above 1.
            int kind = random.Next(8);
            if (kind > 0)
                level.Floor(x, z, x + 1, z + 1, area: (byte)kind);
            if (kind > 1)
                open.Add(Shape([.. Square(1).Select(corner => corner + new Vector2(x, z))]));
        }

        level.Lay();
        var truth = new VisibilityGraph(UnaryUnionOp.Union(open));
        CheckTrips(truth, () => Vector2.Round(PointIn(random, side * 2)) / 2, ~2);
    }

    // Rows of pillars leave many routes of all but the same length, and ends on the half grid line up with corners.
    [Theory, MemberData(nameof(Seeds))]
    public void PathsThroughAFieldOfPillarsAreTheShortest(int seed)
    {
        const int side = 40;
        NavLevel.Grid(side, IsPillar).Lay();
        Geometry pillars = UnaryUnionOp.Union([
            .. Enumerable.Range(0, side * side).Select(i => Math.DivRem(i, side))
                .Where(at => IsPillar(at.Quotient, at.Remainder))
                .Select(at => Shape([.. Square(1).Select(corner => corner + new Vector2(at.Quotient, at.Remainder))])),
        ]);

        var random = new Random(seed);
        var truth = new VisibilityGraph(Shape(Square(side)).Difference(pillars));
        // Rounding a point on a square of twice the side and halving it gives multiples of 0.5
        // from 0 to 40.
        CheckTrips(truth, () => Vector2.Round(PointIn(random, side * 2)) / 2, Navigation.AllAreas);

        static bool IsPillar(int x, int z) => x % 5 == 2 && z % 5 == 2;
    }

    [Theory, MemberData(nameof(Seeds))]
    public void PathsAroundOverlappingConcaveObstaclesAreTheShortest(int seed)
    {
        var random = new Random(seed);
        Vector2[][] rocks = Rocks(random);
        var area = new WalkableArea(Square(100), rocks);
        // The true map grows the rocks by the clearance that the area keeps from them. Mitred
        // corners stay pointed instead of round, up to the limit of 2, and have to match how
        // WalkableArea grows its obstacles, or the lengths would differ.
        var growth = new BufferParameters { JoinStyle = JoinStyle.Mitre, MitreLimit = 2 };
        Geometry blocked =
            UnaryUnionOp.Union([.. rocks.Select(rock => Shape(rock).Buffer(WalkableArea.Clearance, growth))]);
        var truth = new VisibilityGraph(Shape(Square(100)).Difference(blocked));

        for (int trip = 0; trip < Trips; trip++)
        {
            (Vector2 from, Vector2 to) = (Pick(truth, () => PointIn(random, 100)), PointIn(random, 100));
            Vector2[] path = area.FindPath(from, to);
            Assert.True(truth.Covers(path));
            Assert.Equal(truth.ShortestLength(from, to), path is [] ? double.PositiveInfinity : Length(path), 0.01);
            Assert.Equal(truth.Sees(from, to), area.HasLineOfSight(from, to));
            Assert.True(area.Contains(area.ClosestPoint(to)));
        }
    }

    private static void CheckTrips(VisibilityGraph truth, Func<Vector2> anyPoint, int mask)
    {
        var walker = new SceneObject().AddComponent<NavWalker>();
        // The walker needs the same mask as the path, or it could cross ground that the path had
        // to go round.
        walker.areaMask = mask;
        for (int trip = 0; trip < Trips; trip++)
        {
            (Vector2 from, Vector2 to) = (Pick(truth, anyPoint), Pick(truth, anyPoint));
            Vector3[] corners = [.. Navigation.Current.FindPath(new(from.X, 0, from.Y), new(to.X, 0, to.Y), mask)];
            Vector2[] path = [.. corners.Select(corner => new Vector2(corner.X, corner.Z))];
            Near.Equal(from, path[0]);
            Assert.True(truth.Covers(path), $"The path from {from} to {to} leaves the mesh.");
            // Both ends are on open ground but perhaps not on connected ground. The path then
            // stops short of the target, which counts as infinite length and must agree with the
            // graph.
            bool arrives = Vector2.Distance(path[^1], to) < 1e-3;
            Assert.Equal(truth.ShortestLength(from, to), arrives ? Length(path) : double.PositiveInfinity, 0.01);

            walker.Teleport(corners[0]);
            foreach ((Vector3 behind, Vector3 ahead) in corners.Zip(corners.Skip(1)))
                Follow(walker, behind, ahead);
        }
    }

    private static void Follow(NavWalker walker, Vector3 from, Vector3 to)
    {
        // Seven steps put the stops between the corners as well, where a seam between triangles
        // could hold the walker back or let it slip aside.
        for (int step = 1; step <= 7; step++)
        {
            Vector3 point = Vector3.Lerp(from, to, step / 7f);
            walker.SlideTo(point);
            Near.Equal(point, walker.transform.position, 2e-3f);
        }
    }

    /// <summary>
    /// Draws are made one at a time and end with the first point on the map, so the number used
    /// varies. After 1,000 misses First throws.
    /// </summary>
    private static Vector2 Pick(VisibilityGraph truth, Func<Vector2> anyPoint) =>
        Enumerable.Repeat(anyPoint, 1000).Select(next => next()).First(truth.Contains);

    private static Vector2 PointIn(Random random, float side) =>
        new Vector2(random.NextSingle(), random.NextSingle()) * side;

    private static double Length(Vector2[] path) => path.Zip(path.Skip(1), Vector2.Distance).Sum();

    private static Vector2[] Square(float side) => [new(0, 0), new(0, side), new(side, side), new(side, 0)];

    /// <summary>
    /// A LinearRing has to be closed, so the first point is added again at the end.
    /// </summary>
    private static Geometry Shape(Vector2[] outline) =>
        new Polygon(new LinearRing([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))]));

    /// <summary>
    /// Twenty outlines of seven corners, at even angles and 2 to 14 from their centre. Going round
    /// in order keeps an outline from crossing itself, while the uneven distances make it concave.
    /// Rocks may overlap and reach past the edge of the map.
    /// </summary>
    private static Vector2[][] Rocks(Random random) =>
    [
        .. Enumerable.Range(0, 20).Select(_ => PointIn(random, 100)).Select(center => Enumerable.Range(0, 7)
            .Select(i => center + Vector2.Transform(
                new Vector2(2 + random.NextSingle() * 12, 0), Matrix3x2.CreateRotation(i * MathF.Tau / 7)))
            .ToArray()),
    ];

    private static void Triangulate(Geometry area, Random random, int depth)
    {
        var level = new NavLevel();
        foreach (Geometry triangle in (GeometryCollection)PolygonTriangulator.Triangulate(area))
        {
            // The ring of a triangle has four coordinates, the last repeating the first, so only
            // three are used. The plane's Y becomes Z on the ground.
            Vector3[] corners = [.. triangle.Coordinates.Select(at => new Vector3((float)at.X, 0, (float)at.Y))];
            Shatter(level, corners[0], corners[1], corners[2], random, depth);
        }

        level.Lay();
    }

    /// <summary>Splits at points on one edge, of which the neighbour knows nothing.</summary>
    private static void Shatter(NavLevel level, Vector3 a, Vector3 b, Vector3 c, Random random, int depth)
    {
        if (depth == 0)
        {
            level.Triangle(a, b, c);
            return;
        }

        // The split stays between 0.1 and 0.9 of the edge, so neither half vanishes.
        Vector3 split = Vector3.Lerp(a, b, 0.1f + random.NextSingle() * 0.8f);
        // Both halves keep the winding of the whole, and their first edge is a different one, so
        // the next round does not cut the same edge again.
        Shatter(level, c, a, split, random, depth - 1);
        Shatter(level, b, c, split, random, depth - 1);
    }
}
