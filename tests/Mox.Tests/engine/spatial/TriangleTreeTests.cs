/*
 * Checks the two queries of the triangle tree: rays against a made terrain, and nearest points
 * against three small triangles.
 */
namespace Mox.Tests;

public sealed class TriangleTreeTests
{
    [Fact]
    public void RaysThroughCornersAndEdgesFindNoCrackAndBackFacesAreOpen()
    {
        (Vector3[] vertices, int[] corners) = Terrain.Make(20);
        var tree = new TriangleTree(vertices, corners);
        IEnumerable<Vector3> onEdges =
            corners.Chunk(3).Select(ends => Vector3.Lerp(vertices[ends[0]], vertices[ends[1]], 0.3f));

        foreach (Vector3 point in vertices.Concat(onEdges))
        {
            // Several triangles can share such a point, and rounding must not let the ray slip
            // between them.
            Assert.Equal(5, tree.Intersect(point + new Vector3(0, 5, 0), -Vector3.UnitY, 6), 1e-3);
            // The reach of 6 would do for a hit at 5, so infinity means that the back face was
            // passed through.
            Assert.Equal(float.PositiveInfinity, tree.Intersect(point - new Vector3(0, 5, 0), Vector3.UnitY, 6));
        }
    }

    [Fact]
    public void TheNearestPointIsOnATriangleOfTheMaskWithinTheDistance()
    {
        // The second triangle is only a line from (4, 0, 0) to (9, 0, 0), and the third has a
        // corner that is not a number. Neither may spoil the search.
        Vector3[] vertices = [new(0, 0, 0), new(0, 0, 4), new(4, 0, 0), new(9, 0, 0), new(float.NaN)];
        var tree = new TriangleTree(vertices, [0, 1, 2, 2, 3, 3, 0, 1, 4], [1, 2, 1]);
        (int, Vector3) Nearest(Vector3 point, int mask) => (tree.FindNearest(point, 5, mask, out Vector3 found), found);

        Assert.Equal((0, new Vector3(1, 0, 1)), Nearest(new Vector3(1, 3, 1), -1));
        Assert.Equal((0, new Vector3(2, 0, 2)), Nearest(new Vector3(3, 0, 3), -1));
        // Mask 2 leaves only the second triangle, though the first is nearer.
        Assert.Equal((1, new Vector3(4, 0, 0)), Nearest(new Vector3(3, 0, 3), 2));
        Assert.Equal(-1, Nearest(new Vector3(1, 5.1f, 1), -1).Item1);
        Assert.Equal(-1, Nearest(new Vector3(float.NaN), -1).Item1);
    }
}
