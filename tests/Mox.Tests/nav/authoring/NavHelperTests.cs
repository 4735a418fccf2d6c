/*
 * Checks the navigation helpers on small shapes whose results can be worked out by hand. Scenes
 * are built in the one TestWorld and stepped before the components' results are read, and
 * AssertClockwiseBox compares the outlines with a rectangle. The mesh and plane checks call the
 * helpers directly.
 */
using Mox.Nav;
using Mox.Util;

namespace Mox.Tests;

public sealed class NavHelperTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ARingExportsAsAnOutlineAndAHoleEvenIfItIsLaidAfterTheDebugView()
    {
        _world.World.Options.Settings.Areas["Safe"] = 3;
        var view = new SceneObject().AddComponent<NavMeshJsonDebug>();
        // The predicate marks cells to leave out: column 3, which narrows the outline to 3 by 4,
        // and cells (1, 0) and (1, 1). The floor of area 3 then fills (1, 0), so the hole left is
        // (1, 1) alone.
        NavLevel.Grid(4, (x, z) => x == 1 && z < 2 || x == 3).Floor(1, 0, 2, 1, area: 3).Lay();
        _world.Step();

        AssertClockwiseBox(new Rect(0, 0, 3, 4), view.walkablePolygons);
        AssertClockwiseBox(new Rect(1, 1, 1, 1), view.blockPolygons);
        AssertClockwiseBox(new Rect(1, 0, 1, 1), view.safePolygons);
        Assert.Empty(view.pkPolygons);
        Near.Equal(new Vector3(1.5f, 0, 2), view.transform.position);
        Assert.Throws<ArgumentException>(() => NavHelper.GetCurrentAreaPolygons(["Block"]));
    }

    [Fact]
    public void AGridIsDrapedOverCollidersAndCutToThePolygon()
    {
        // A side of 1 at a step of 0.4 takes 2.5 cells, rounded up to 3: 4 by 4 vertices, and 9
        // cells of two triangles.
        NavHelper.MakePlaneMesh2D(new Rect(0, 0, 1, 1), 0.4f, out int[] triangles, out Vector3[] vertices);
        Assert.Equal((16, 18 * 3), (vertices.Length, triangles.Length));
        Assert.Equal([0, 5, 4, 0, 1, 5], triangles[..6]);
        Assert.Throws<ArgumentException>(() => NavHelper.MakePlaneMesh2D(new Rect(0, 0, 1, 1), 0, out _, out _));

        new SceneObject().AddComponent<BoxCollider>().size = new Vector3(20, 4, 20);
        // The box is 4 high about the origin, so its top is at 2, and x = 50 misses it. A miss
        // takes the height of the hit before it, or 0 if there was none.
        vertices = [new(50, 7, 0), new(0, 7, 0), new(50, 7, 0)];
        NavHelper.RaycastVerticeY(vertices, -1);
        Near.Equal([new(50, 0, 0), new(0, 2, 0), new(50, 2, 0)], vertices);

        Vector2[] diamond = [new(0, 1), new(1, 2), new(2, 1), new(1, 0)];
        NavHelper.MakePolygonMesh2D(diamond, 0.5f, -1, out triangles, out vertices);
        Assert.Equal(Enumerable.Range(0, vertices.Length), triangles.Distinct());
        Assert.All(vertices, vertex => Assert.Equal(2, vertex.Y, 0.01f));
        // The diamond's edge lies where the two distances add up to 1, so the mesh must reach it
        // and not pass it.
        Assert.Equal(1, vertices.Max(vertex => MathF.Abs(vertex.X - 1) + MathF.Abs(vertex.Z - 1)), 1e-4f);
    }

    [Fact]
    public void APlaneStandsUprightOnItsSegment()
    {
        var plane = new NavPlane(new(4, 0, 1), new(0, 0, 1));
        Assert.True(plane.GetSide(new(0, 0, 2)) && !plane.GetSide(new(0, 5, 1)));
        Near.Equal(new Vector3(9, 3, 1), plane.ClosestPoint(new(9, 3, 7)));
        // Unlike ClosestPoint, this one stops at the segment's end, x = 4, and still keeps the
        // height of 3.
        Near.Equal(new Vector3(4, 3, 1), plane.ClosestPointExt(new(9, 3, 7)));
    }

    [Fact]
    public void TheFloorAndMergeComponentsWorkFromSceneData()
    {
        SceneObject holder = _world.Template("""
            { "name": "Floors",
              "components": [
                { "type": "Mox.Nav.NavFloorGroup", "polygons": [[[0, 0], [0, 1], [1, 1]]] },
                { "type": "Mox.Nav.NavFloor", "points": ["A", null, "C"] },
                { "type": "Mox.Nav.NavTest", "polygonA": ["A", "B", "C"], "polygonB": ["A", "C", "D"] }],
              "children": [
                { "name": "A" }, { "name": "B", "transform": { "position": [0, 5, 1] } },
                { "name": "C", "transform": { "position": [1, 0, 1] } },
                { "name": "D", "transform": { "position": [1, 0, 0] } }] }
            """).Clone();
        _world.Step();

        Assert.Equal("NavFloorGroup", holder.name);
        Assert.NotNull(holder.GetComponent<MeshRenderer>());
        // A, B, C and A, C, D share the edge A to C and merge into the unit square; B's height of
        // 5 drops out in 2D.
        AssertClockwiseBox(new Rect(0, 0, 1, 1), [V2Util.V3sToV2s(holder.GetComponent<NavTest>()!.vertices)]);
    }

    private static void AssertClockwiseBox(Rect box, Vector2[][] polygons)
    {
        Vector2[] polygon = Assert.Single(polygons);
        Assert.Equal((4, box, true), (polygon.Length, V2Util.GetRect(polygon), V2Util.IsClockwisePolygon(polygon)));
    }
}
