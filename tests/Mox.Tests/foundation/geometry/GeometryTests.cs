/*
 * Checks plane geometry on small shapes whose answers can be worked out by hand, and one path walk
 * on random points. Points turns a flat list of numbers, x and y in turn, into vectors, and Square
 * is the unit square listed counterclockwise. Expected corners are compared in order, so the tests
 * also fix where a resulting outline starts and which way it runs.
 */
using CsCheck;
using Mox.Util;

namespace Mox.Tests;

public sealed class GeometryTests
{
    private static readonly Vector2[] Square = Points(0, 0, 1, 0, 1, 1, 0, 1);

    /// <summary>
    /// The other segment runs from (0, 0) to (2, 0). Passing through its end, touching it with an
    /// end, overlapping it and running parallel to it do not count as crossing.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 1, true)]
    [InlineData(2, -1, 2, 1, false)]
    [InlineData(1, 0, 1, 1, false)]
    [InlineData(1, 0, 3, 0, false)]
    [InlineData(0, 1, 2, 1, false)]
    public void SegmentsCrossOnlyInTheirInsides(float x1, float y1, float x2, float y2, bool crosses) =>
        Assert.Equal(crosses, V2Util.IsLineCross(new(0, 0), new(2, 0), new(x1, y1), new(x2, y2)));

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(5, 2, false)]
    [InlineData(5, 0, false)]
    [InlineData(5, -2, false)]
    [InlineData(-3, 0, false)]
    public void CornersAtThePointsHeightDoNotConfuseInPolygon(float x, float y, bool inside)
    {
        // A horizontal line through each tested point meets corners of this outline: at height 2
        // it touches the peak (0, 2) without crossing the border there, which would upset a plain
        // count of crossings. The reversed outline shows that the winding does not matter.
        Vector2[] peaks = Points(-2, 0, 0, 2, 2, 1, 3, 3, 4, 0, 2, -2, 0, -2);
        Assert.Equal(inside, V2Util.InPolygon(peaks, new(x, y)));
        Assert.Equal(inside, V2Util.InPolygon(ArrayUtil.Reverse(peaks), new(x, y)));
    }

    [Fact]
    public void PolygonsAreSimplifiedAndMeasured()
    {
        // The corner (1, 0) lies on the straight line from (0, 0) to (2, 0) and is dropped. Two
        // points enclose nothing, so the next result is empty.
        Assert.Equal(Points(0, 0, 2, 0, 2, 1), V2Util.OptimizePolygon(Points(0, 0, 1, 0, 2, 0, 2, 1)));
        Assert.Empty(V2Util.OptimizePolygon(Points(0, 0, 1, 0)));
        Assert.False(V2Util.IsClockwisePolygon(Square));
        Assert.True(V2Util.IsClockwisePolygon(ArrayUtil.Reverse(Square)));
        Near.Equal(new Vector2(1, 0.3f), V2Util.GetCloserInPolygon(Square, new(4, 0.3f)));
        Near.Equal(new Vector2(1, 1), V2Util.GetCloserInPolygon(Square, new(4, 4)));
        Assert.Equal("[[0,0.5],\n[1,2,3,4]\n]", V2Util.V2ssToJson([Points(0, 0.5f), Points(1, 2, 3, 4)]));
    }

    [Fact]
    public void PolygonsMergeAlongAnEdgeOrThroughOne()
    {
        Vector2[] beside = Points(1, 0, 2, 0, 2, 1, 1, 1), apart = Points(5, 5, 6, 5, 6, 6);
        // Square and beside share the edge at x = 1. Their union takes the place of Square,
        // without the corners that now lie on a straight line, and apart is kept as it is.
        Assert.Equal([Points(0, 0, 2, 0, 2, 1, 0, 1), apart], V2Util.CombinePolygons([Square, apart, beside]));

        // This one starts inside Square and leaves through its right edge, so the union gains
        // corners where the outlines cross, at (1, 0.25) and (1, 0.75).
        Vector2[] through = Points(0.5f, 0.25f, 2, 0.25f, 2, 0.75f, 0.5f, 0.75f);
        Assert.True(V2Util.CombinePolygon(Square, through, out Vector2[] union));
        Assert.Equal(Points(0, 0, 1, 0, 1, 0.25f, 2, 0.25f, 2, 0.75f, 1, 0.75f, 1, 1, 0, 1), union);
    }

    [Fact]
    public void AMeshsOutlineLeavesOutItsInnerEdges()
    {
        // Two triangles share the diagonal from (0, 0) to (1, 1), but each has its own copies of
        // those corners. The inner edge can therefore be found only by position, not by index.
        Vector3[] corners = V2Util.V2sToV3s(Points(0, 0, 1, 0, 1, 1, 0, 0, 1, 1, 0, 1));

        Vector3[] outline = Assert.Single(MeshUtil.MeshToPolygons([0, 1, 2, 3, 4, 5], corners));

        Assert.Equal(Points(1, 0, 1, 1, 0, 1, 0, 0), V2Util.V3sToV2s(outline));
    }

    [Fact]
    public void AWalkNeverJumpsBackJustBeforeItsEnd() => Gen.Float[-100, 100].Array[40].Sample(
        numbers =>
        {
            // Forty numbers make twenty points. The fraction used is the largest float below 1,
            // where rounding could pick the wrong piece of the path.
            Vector3[] path = V2Util.V2sToV3s(Points(numbers));
            Near.Equal(path[^1], V3Util.V3sLerp(path, MathF.BitDecrement(1)), 0.01f);
        },
        iter: 2000);

    private static Vector2[] Points(params float[] numbers) => V2Util.FsToV2s(numbers);
}
