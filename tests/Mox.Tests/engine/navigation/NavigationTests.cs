/*
 * Lays small floors and ramps with NavLevel and checks sampling, paths and walkers on them against
 * corners worked out by hand. Laying a level makes a NavSurface in the world, and
 * Navigation.Current answers for all the surfaces laid so far, so levels within one test add up.
 * Path and Walker wrap the two ways in: a path gives the corners, and a walker slides from one to
 * the next.
 */
namespace Mox.Tests;

public sealed class NavigationTests : IDisposable
{
    private const int All = Navigation.AllAreas;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SamplingFindsTheNearestFloorOfTheMaskWithinTheDistance()
    {
        new NavLevel().Floor(0, 0, 10, 10).Floor(0, 0, 10, 10, height: 3, area: 4).Lay();
        Navigation navigation = Navigation.Current;

        // From a height of 1.4 the lower floor is nearer, from 1.6 the upper one, 1.4 away. A hit
        // reports its area as a mask, so area 4 gives 1 << 4 = 16. The distance is inclusive: 11
        // is exactly 1 from the edge at 10 and still counts, 11.1 does not.
        Assert.Equal(new NavHit(new(2, 0, 7), 1), navigation.Sample(new(2, 1.4f, 7), 5, All));
        Assert.Equal(new NavHit(new(2, 3, 7), 16), navigation.Sample(new(2, 1.6f, 7), 5, All));
        Assert.Equal(new NavHit(new(2, 3, 7), 16), navigation.Sample(new(2, 0, 7), 5, 16));
        Assert.Equal(new NavHit(new(10, 0, 5), 1), navigation.Sample(new(11, 0, 5), 1, All));
        Assert.Null(navigation.Sample(new(11.1f, 0, 5), 1, All));
    }

    [Fact]
    public void APathClimbsByTheRampAndHasAPointAtEachChangeOfSlope()
    {
        LayHouse();
        Near.Equal(
            [new(1, 0, 5), new(10, 0, 8), new(16, 3, 8), new(16, 3, 6), new(1, 3, 5)],
            Path(new(1, 0, 5), new(1, 3, 5)));
        // Seen from above this walk is one straight line, so its two inner points are there only
        // because the slope changes at the foot and the top of the ramp.
        Near.Equal([new(5, 0, 9), new(10, 0, 9), new(16, 3, 9), new(18, 3, 9)], Path(new(5, 0, 9), new(18, 3, 9)));
    }

    [Fact]
    public void AnEndWithOnlyARoughHeightIsSetStraightDownOnItsSlope()
    {
        LayHouse();
        // The ramp climbs 3 over the 6 units from 10 to 16, so at 15 it is 5 / 6 * 3 = 2.5 high.
        Near.Equal(new Vector3(15, 2.5f, 9), Path(new(5, 0, 9), new(15, 0, 9))[^1]);
    }

    [Fact]
    public void ARampMayLeaveAFloorThatRunsOnBeneathIt()
    {
        NavLevel.Grid(10).Ramp(4, 4, 8, 5, 0, 2).Lay();
        (Vector3 before, Vector3 beneath, Vector3 above) = (new(1, 0, 4.5f), new(7, 0, 4.4f), new(7, 1.5f, 4.5f));
        // At 7 the ramp is 1.5 above the floor that runs on below it. The two places almost
        // coincide on the map, yet the way between them leads back to the foot at 4.
        Near.Equal([before, new(4, 0, 4.5f), above], Path(before, above));
        Near.Equal([before, beneath], Path(before, beneath));
        Near.Equal([beneath, new(4, 0, 4), above], Path(beneath, above));

        NavWalker walker = Walker(before);
        foreach (Vector3 target in new[] { above, beneath, before, beneath, above })
        {
            foreach (Vector3 corner in Path(walker.transform.position, target))
                walker.SlideTo(corner);
            Near.Equal(target, walker.transform.position);
        }
    }

    /// <summary>
    /// The way down turns at the ends of the ramp and follows its rim, with a floor right beside
    /// it. Short strides take many steps along that rim, while 100 reaches every corner in one, and
    /// the turn of 17 degrees moves the edges off the axes, where coordinates get rounded.
    /// </summary>
    [Theory]
    [InlineData(0.004f, 0)]
    [InlineData(0.004f, 17)]
    [InlineData(0.3f, 0)]
    [InlineData(0.3f, 17)]
    [InlineData(100, 17)]
    public void AWalkAlongTheRimOfARampTakesTheRampAndNotTheFloorBesideIt(float stride, float turn)
    {
        Transform level = new NavLevel().Floor(0, 0, 20, 4, height: 3).Floor(0, 4, 4, 6, height: 3)
            .Ramp(4, 4, 12, 6, 3, 0).Floor(12, 4, 16, 6).Floor(0, 0, 16, 4).Lay().transform;
        level.eulerAngles = new Vector3(0, turn, 0);
        Vector3 upstairs = level.TransformPoint(new(9, 3, 1)), downstairs = level.TransformPoint(new(5, 0, 2));

        NavWalker walker = Walker(upstairs);
        foreach (Vector3 target in new[] { downstairs, upstairs })
        {
            Vector3 point = walker.transform.position;
            foreach (Vector3 corner in Path(point, target))
            {
                // The target point moves along the path by itself and does not start again from
                // where the walker got to, so a walker that strays onto the wrong floor is not
                // quietly led back.
                while (point != corner)
                    walker.SlideTo(point = Vectors.MoveTowards(point, corner, stride));
            }

            Near.Equal(target, walker.transform.position);
        }
    }

    [Fact]
    public void ATargetOutOfReachGivesAPathToTheNearestPointWithinIt()
    {
        new NavLevel().Floor(0, 0, 4, 4).Floor(4, 0, 6, 4, area: 1).Floor(6, 0, 10, 4).Lay();
        Near.Equal([new(1, 0, 1), new(9, 0, 3)], Path(new(1, 0, 1), new(9, 0, 3)));
        // The strip from 4 to 6 has area 1, mask 2, which the mask 1 bars. The path then ends on
        // the near side of it, at the point closest to the target.
        Near.Equal([new(1, 0, 1), new(4, 0, 3)], Path(new(1, 0, 1), new(9, 0, 3), mask: 1));
    }

    [Fact]
    public void SurfacesFollowTheirObjectsAndJoinWhereTheyMeet()
    {
        new NavLevel().Floor(0, 0, 4, 4).Lay();
        NavSurface bridge = new NavLevel().Floor(0, 0, 2, 1).Lay();
        new NavLevel().Floor(8, 0, 12, 4).Lay();
        Assert.Equal(4, Path(new(1, 0, 1.5f), new(11, 0, 1.5f))[^1].X);

        // Scaled by -2, the bridge spans 4.0004 to 8.0004, leaving a gap of 0.0004 at one end and
        // an overlap at the other, which must both still join. The negative scale also mirrors its
        // triangles, so their winding has to be put right.
        bridge.transform.position = new Vector3(8.0004f, 0, 1);
        bridge.transform.localScale = new Vector3(-2, 1, 1);
        Near.Equal([new(1, 0, 1.5f), new(11, 0, 1.5f)], Path(new(1, 0, 1.5f), new(11, 0, 1.5f)));

        bridge.enabled = false;
        Assert.Equal(4, Path(new(1, 0, 1.5f), new(11, 0, 1.5f))[^1].X);
    }

    /// <summary>
    /// The floor laid twice must come down to 4 vertices and 2 triangles. The rest adds nothing:
    /// three points in a line, a point given twice, an upright wall with no area seen from above,
    /// and a corner that is not a number.
    /// </summary>
    [Fact]
    public void TrianglesAreWeldedWoundClockwiseAndRidOfTheWorthless()
    {
        new NavLevel().Floor(0, 0, 1, 1).Floor(0, 0, 1, 1)
            .Triangle(new(0, 0, 0), new(0.5f, 0, 0), new(1, 0, 0))
            .Triangle(new(5, 0, 5), new(5, 0, 5), new(6, 0, 5))
            .Triangle(new(1, 0, 0), new(1, 4, 0), new(1, 0, 1))
            .Triangle(new(float.NaN, 0, 0), new(1, 0, 0), new(1, 0, 1))
            .Lay();

        NavGraph graph = Navigation.Current.Graph;
        Assert.Equal((4, 2), (graph.Vertices.Length, graph.TriangleCount));
        foreach (int i in new[] { 0, 3 })
            Assert.True(GroundVector.Winding(graph.GroundOf(i), graph.GroundOf(i + 1), graph.GroundOf(i + 2)) < 0);
    }

    [Fact]
    public void GroundThatIsLaidTwiceWithOtherDiagonalsIsWalkedAsOne()
    {
        // The function names the cells to leave out. Cell 19 mirrored about 20 is cell 20, so both
        // grids have the same slot from 20 to 21, and the path has to go round its end at z = 1.
        NavLevel.Grid(40, (x, z) => x == 20 && z > 0).Lay();
        Transform mirrored = NavLevel.Grid(40, (x, z) => x == 19 && z > 0).Lay().transform;
        (mirrored.position, mirrored.localScale) = (new(40, 0, 0), new(-1, 1, 1));
        Near.Equal([new(1, 0, 39), new(20, 0, 1), new(21, 0, 1), new(39, 0, 39)], Path(new(1, 0, 39), new(39, 0, 39)));
    }

    [Fact]
    public void PathsTakeAConnectionWhenItIsShorterAndLeadsTheirWay()
    {
        new NavLevel().Floor(0, 0, 4, 20).Floor(6, 0, 10, 20).Floor(4, 18, 6, 20).Lay();
        var connection = new SceneObject().AddComponent<NavConnection>();
        (connection.start, connection.end) = (new SceneObject().transform, new SceneObject().transform);
        (connection.start.position, connection.end.position) = (new(3, 0.5f, 2), new(7, 0, 2));

        // Without the connection the way at z = 2 leads round by the strip at 18. At z = 19 the
        // straight walk is the shorter one, so the connection is left alone. Its start hangs at
        // 0.5 and is set down on the floor.
        Near.Equal([new(1, 0, 2), new(3, 0, 2), new(7, 0, 2), new(9, 0, 2)], Path(new(1, 0, 2), new(9, 0, 2)));
        Near.Equal([new(9, 0, 2), new(7, 0, 2), new(3, 0, 2), new(1, 0, 2)], Path(new(9, 0, 2), new(1, 0, 2)));
        Near.Equal([new(1, 0, 19), new(9, 0, 19)], Path(new(1, 0, 19), new(9, 0, 19)));

        connection.twoWay = false;
        Near.Equal([new(9, 0, 2), new(6, 0, 18), new(4, 0, 18), new(1, 0, 2)], Path(new(9, 0, 2), new(1, 0, 2)));

        new NavLevel().Floor(20, 0, 24, 4).Lay();
        connection.end.position = new Vector3(21, 0, 2);
        Near.Equal(new Vector3(23, 0, 3), Path(new(9, 0, 2), new(23, 0, 3))[^1]);
        // The connection still runs one way only, so nothing leads back from this island and the
        // path stops at its nearest edge.
        Near.Equal([new(23, 0, 3), new(20, 0, 2)], Path(new(23, 0, 3), new(9, 0, 2)));
    }

    [Fact]
    public void AWalkerSlidesAlongWallsKeepsToItsFloorAndFollowsSlopes()
    {
        LayHouse();
        NavWalker walker = Walker(new(5, 0, 5));
        (Vector3 Target, Vector3 Reached)[] moves =
        [
            (new(6, 9, 4), new(6, 0, 4)),
            (new(14, 0, 6), new(10, 0, 6)),
            (new(14, 0, -3), new(10, 0, 0)),
            (new(13, 0, 9), new(13, 1.5f, 9)),
            (new(float.NaN, 0, 0), new(13, 1.5f, 9)),
        ];
        // Each move starts where the last one ended, so the order matters. The target's height is
        // ignored, a wall at 10 turns the rest of the move into a slide along it, and a target
        // that is not a number leaves the walker where it is.
        foreach ((Vector3 target, Vector3 reached) in moves)
        {
            walker.SlideTo(target);
            Near.Equal(reached, walker.transform.position);
        }

        // Setting the transform directly puts the walker 0.2 above the upper floor. It must take
        // that floor as its own, even though the next target names height 0.
        walker.transform.position = new Vector3(2, 3.2f, 2);
        walker.SlideTo(new(3, 0, 3));
        Near.Equal(new Vector3(3, 3, 3), walker.transform.position);
    }

    [Fact]
    public void TheFrameInWhichASurfaceChangesBuildsTheMeshSoThatNoPathHasTo()
    {
        NavSurface surface = NavLevel.Grid(60).Lay();
        foreach (Vector3 place in new[] { Vector3.Zero, new(5, 0, 0) })
        {
            surface.transform.position = place;
            // This step must do the building, for the first laying and then for the move. If it
            // were left to the path, the limit of 20,000 bytes below would be broken.
            _world.Step();

            // Building these 7,200 triangles takes megabytes.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Near.Equal([new(6, 0, 1), new(9, 0, 3)], Path(new(6, 0, 1), new(9, 0, 3)));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000);
        }
    }

    [Fact]
    public void BadQuestionsGetNeutralAnswers()
    {
        var spot = new Vector3(1, 0, 1);
        Assert.Empty(Path(spot, Vector3.Zero));
        Assert.Null(Navigation.Current.Sample(spot, float.MaxValue, All));

        // Up to here there is no floor at all; from here on there is one, so the remaining empty
        // answers come from the mask or the numbers.
        NavLevel.Grid(4).Lay();
        Assert.Equal([spot], Path(spot, spot));
        Assert.Empty(Path(spot, Vector3.Zero, mask: 0));
        foreach (float bad in new[] { float.NaN, float.PositiveInfinity, float.MaxValue })
        {
            Assert.Empty(Path(spot, spot with { Z = bad }));
            Assert.Empty(Path(spot with { Y = bad }, spot));
            Assert.Null(Navigation.Current.Sample(spot with { X = bad }, float.MaxValue, All));
        }
    }

    // A ground floor, a ramp off its far corner, a landing, and an upper floor back over the ground one.
    private static void LayHouse() => new NavLevel()
        .Floor(0, 0, 10, 10).Ramp(10, 8, 16, 10, 0, 3).Floor(16, 0, 20, 10, height: 3)
        .Floor(0, 0, 16, 6, height: 3).Lay();

    private static Vector3[] Path(Vector3 from, Vector3 to, int mask = All) =>
        [.. Navigation.Current.FindPath(from, to, mask)];

    private static NavWalker Walker(Vector3 at)
    {
        var walker = new SceneObject().AddComponent<NavWalker>();
        walker.Teleport(at);
        return walker;
    }
}
