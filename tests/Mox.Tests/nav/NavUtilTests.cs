/*
 * Checks queries on the navigation mesh, area masks, the spacing of paths, and when the mesh is
 * built. The constructor names area 3 and sets up short Lua names, and tests that need a mesh lay
 * their own floors. Queries that find nothing give a neutral value rather than an error. Two tests
 * count allocated bytes, one to show that a query allocates only its result, the other to tell
 * whether the mesh was built.
 */
using Mox.Nav;

namespace Mox.Tests;

public sealed class NavUtilTests : IDisposable
{
    private readonly TestGame _game = new();

    public NavUtilTests()
    {
        _game.World.Options.Settings.Areas["Safe"] = 3;
        _game.Run("Nav, V2, V3 = Mox.Nav.NavUtil, Engine.Vector2, Engine.Vector3");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SamplesGiveTheMeshsPointOrTheNeutralValue()
    {
        new NavLevel().Floor(0, 0, 10, 10).Floor(20, 0, 30, 10, height: 3, area: 3).Lay();
        // The point (12, 0, 5) is 2 away from the floor, within a radius of 3 but not of 1, and
        // comes back unchanged if nothing is found. 2D points are sampled at height 0, so the
        // floor at height 3 needs a radius of 3. Mask 8 is 1 << 3 and admits only that floor,
        // whose height is then given even for (5, 5). With mask 0, SetPos2D takes x and z as they
        // are and keeps the height.
        _game.Run("""
            assert(Nav.GetCloserPoint(V3(12, 0, 5), 3, -1) == V3(10, 0, 5))
            assert(Nav.GetCloserPoint(V3(12, 0, 5), 1, -1) == V3(12, 0, 5))
            assert(Nav.IsValid2D(V2(25, 5), 3, -1) and not Nav.IsValid2D(V2(25, 5), 2.9, -1))
            assert(Nav.GetPosAreaMask(V3(25, 3.5, 5)) == 8 and Nav.GetPosAreaMask2D(V2(25, 5)) == 0)
            assert(Nav.Get3DY(V2(5, 5), 8) == 3 and Nav.Get3DY(V2(25, 5), 0) == 0)

            local node = Nav.CreateMeshGO("Ground").transform
            Nav.SetPos2D(node, V2(25, 12), -1)
            assert(node.position == V3(25, 3, 10))
            Nav.SetPos2D(node, V2(0, 0), 0)
            assert(node.position == V3(0, 3, 0))
            """);

        Assert.True(Physics.Raycast(new Ray(new(25, 50, 5), -Vector3.UnitY), 100, -1, out RayHit hit));
        // The node was left at height 3 and its mesh has that floor at height 3 as well, so the
        // ray hits at 6.
        Near.Equal(new Vector3(25, 6, 5), hit.Point);
    }

    /// <summary>
    /// Area 0 adds 1 and area 3 adds 8. The bits are added, not combined, so a name given twice
    /// counts twice: 1 + 1 = 2. In C#, 1 &lt;&lt; -1 is int.MinValue, the result for an unknown
    /// name.
    /// </summary>
    [Theory]
    [InlineData("GetAreaMask({'Walkable', 'Safe'})", 9)]
    [InlineData("GetAreaMask({'Walkable', 'Walkable'})", 2)]
    [InlineData("GetAreaMask({'Nowhere'})", int.MinValue)]
    [InlineData("GetAreaNotMask({'Safe'})", ~8)]
    public void MasksAreSumsOfBits(string call, int mask) => Assert.Equal(mask, _game.Eval<int>($"Nav.{call}"));

    [Fact]
    public void PathsAreSpacedOutAndCutBack()
    {
        Vector3[] bend = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10)];
        // ToRoundPath cuts a length off the end, here of a path 20 long. Cutting 10 removes the
        // last leg without doubling the corner, 12 reaches 2 into the first leg, and 25 leaves
        // just the start.
        Near.Equal([bend[0], bend[1], new(10, 0, 6)], NavUtil.ToRoundPath(bend, 4));
        Near.Equal([bend[0], bend[1]], NavUtil.ToRoundPath(bend, 10));
        Near.Equal([bend[0], new(8, 0, 0)], NavUtil.ToRoundPath(bend, 12));
        Near.Equal([bend[0]], NavUtil.ToRoundPath(bend, 25));
        // ToDetailPath adds points every 6 units and starts anew at each corner, so the corners
        // stay. A spacing of NaN adds none.
        Near.Equal([bend[0], new(6, 0, 0), bend[1], new(10, 0, 6), bend[2]], NavUtil.ToDetailPath(bend, 6));
        Near.Equal(bend, NavUtil.ToDetailPath(bend, float.NaN));
        Assert.Equal(4, NavUtil.ToDetailPath([bend[1], bend[1]], 0.004f).Length);
        Assert.Empty(NavUtil.ToRoundPath(NavUtil.ToDetailPath([], 1), 1));

        new NavLevel().Floor(0, 0, 10, 10).Lay();
        // The way from x = 1 to 9 is cut by 3 to end at 6 and gets a point every 3 units, at 4.
        var path = _game.Eval<Vector2[]>("Nav.FindPath2D(V2(1, 5), V2(9, 5), -1, 3, 3)");
        Near.Equal([new(1, 5), new(4, 5), new(6, 5)], path);
    }

    /// <summary>
    /// The first case would need 100 million points. In the others the quotient of length and
    /// spacing is infinite or NaN, which the limit has to catch as well.
    /// </summary>
    [Theory]
    [InlineData("V3(1000, 0, 0)", "1e-5")]
    [InlineData("V3(1, 0, 0)", "1e-44")]
    [InlineData("V3(0/0, 0, 0)", "1")]
    [InlineData("V3(1/0, 0, 0)", "1/0")]
    public void SpacingThatWouldNeverEndIsAnError(string end, string offset) =>
        Assert.Contains("at most 1000000", _game.Error($"Nav.ToDetailPath({{V3(0, 0, 0), {end}}}, {offset})"));

    [Fact]
    public void AQueryAllocatesOnlyItsResult()
    {
        NavLevel.Grid(20, (x, z) => x == 10 && z > 2).Lay();
        Vector2[] path = [];
        long bytes = Allocations.Of(() => path = NavUtil.FindPath2D(new(1, 18), new(19, 18), -1, 0.5f, 2));
        // The yardstick is a bare array as long as the path just found, so anything the search
        // itself allocated would show as a difference.
        Assert.Equal(Allocations.Of(() => path = new Vector2[path.Length]), bytes);
    }

    [Fact]
    public void TheMeshIsBuiltAtTheEndOfAFrameOnlyWhileSomethingAsksForIt()
    {
        // Building these 7,200 triangles takes megabytes; a frame without it, next to nothing.
        _game.Set("surface", NavLevel.Grid(60).Lay());
        // Integer division turns anything under a million bytes into 0, so small allocations do
        // not count as a build.
        static long BuiltBy(Action action)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            action();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / 1_000_000;
        }

        string path = "Nav.FindPath(V3(6, 0, 1), V3(9, 0, 3), -1, 0, 0)";
        // The new surface is built at the end of this frame, and the query after it finds the mesh
        // ready.
        Assert.NotEqual(0, BuiltBy(() => _game.Step()));
        Assert.Equal(0, BuiltBy(() => _game.Run(path)));

        // A query has used the mesh since the last build, so the move leads to a new one at the
        // end of the frame. In the loop below nothing has asked since, and the moves do not
        // trigger any.
        _game.Run("surface.transform.position = V3(1, 0, 0)");
        Assert.NotEqual(0, BuiltBy(() => _game.Step()));
        for (int i = 2; i < 5; i++)
        {
            _game.Run($"surface.transform.position = V3({i}, 0, 0)");
            Assert.Equal(0, BuiltBy(() => _game.Step()));
        }

        // The mesh is out of date by now, so the query has to build it itself. Having asked, it
        // also makes the next move rebuild at the end of the frame.
        Assert.NotEqual(0, BuiltBy(() => _game.Run(path)));
        _game.Run("surface.transform.position = V3(5, 0, 0)");
        Assert.NotEqual(0, BuiltBy(() => _game.Step()));
        Assert.Equal(0, BuiltBy(() => _game.Run(path)));
    }

    [Fact]
    public void AMeshThatCannotBeBuiltIsLoggedOnceAtTheEndOfTheFrameAndFailsTheQueriesThatNeedIt()
    {
        NavSurface surface = new SceneObject("Broken").AddComponent<NavSurface>();
        // The triangle refers to vertices 1 and 2, but there is only vertex 0.
        surface.mesh = new NavigationMesh([Vector3.Zero], [0, 1, 2], [0]);
        _game.Step(3);
        Assert.Single(_game.TakeErrors());
        // The query fails, since it needs the mesh, but the steps after it do not log the same
        // error again.
        Assert.False(_game.Eval<bool>("pcall(Nav.IsValid, V3(0, 0, 0), 1, -1)"));
        _game.Step(3);
        Assert.Empty(_game.TakeErrors());
    }
}
