using Mox.Util;

namespace Mox.Nav;

internal static partial class NavHelper
{
    private const float RayHeight = 9999;
    private const int MaxGridVertices = 10_000_000;

    /// <summary>
    /// A grid at height 0 that fills the rectangle with cells no larger than the given one, column by column.
    /// </summary>
    public static void MakePlaneMesh2D(Rect rect, float cell, out int[] triangles, out Vector3[] vertices)
    {
        (float across, float along) = (MathF.Ceiling(rect.width / cell), MathF.Ceiling(rect.height / cell));
        if (!(cell > 0 && across >= 0 && along >= 0 && (across + 1) * (along + 1) <= MaxGridVertices))
        {
            throw new ArgumentException(
                $"Cannot divide {rect.width} by {rect.height} units into cells of {cell}: "
                + $"expected sizes above 0 that make at most {MaxGridVertices} vertices.");
        }

        (int columns, int rows) = ((int)across, (int)along);
        vertices = new Vector3[(columns + 1) * (rows + 1)];
        List<int> corners = new(columns * rows * 6);
        for (int i = 0; i < vertices.Length; i++)
        {
            (int column, int row) = Math.DivRem(i, rows + 1);
            vertices[i].X = rect.xMin + rect.width * column / Math.Max(columns, 1);
            vertices[i].Z = rect.yMin + rect.height * row / Math.Max(rows, 1);
            int beside = i + rows + 1;
            if (column < columns && row < rows)
                corners.AddRange([i, beside + 1, beside, i, i + 1, beside + 1]);
        }

        triangles = [.. corners];
    }

    /// <summary>
    /// Drops each vertex onto the colliders of a layer mask. One that misses takes the last hit's height.
    /// </summary>
    public static void RaycastVerticeY(Vector3[] vertices, int mask)
    {
        float height = 0;
        foreach (ref Vector3 vertex in vertices.AsSpan())
        {
            var down = new Ray(vertex with { Y = RayHeight }, -Vector3.UnitY);
            if (Physics.Raycast(down, float.MaxValue, mask, out RayHit hit))
                height = hit.Point.Y;
            vertex.Y = height;
        }
    }

    /// <summary>
    /// Keeps the triangles that have a vertex inside the polygon, and pulls their others onto its edge.
    /// </summary>
    public static void SliceMesh2D(
        Vector2[] polygon, int[] trianglesSrc, Vector3[] verticesSrc, out int[] triangles, out Vector3[] vertices)
    {
        Vector2[] points = V2Util.V3sToV2s(verticesSrc);
        bool[] isInside = Array.ConvertAll(points, point => V2Util.InPolygon(polygon, point));
        bool ReachesInside(int[] triangle) => triangle.Any(i => isInside[i]);
        int[] kept = [.. trianglesSrc.Chunk(3).Where(ReachesInside).SelectMany(triangle => triangle)];

        OrderedDictionary<int, Vector3> used = [];
        foreach (int i in kept.Where(i => !used.ContainsKey(i)))
        {
            Vector2 point = isInside[i] ? points[i] : V2Util.GetCloserInPolygon(polygon, points[i]);
            used[i] = V2Util.V2ToV3(point, verticesSrc[i].Y);
        }

        triangles = Array.ConvertAll(kept, used.IndexOf);
        vertices = [.. used.Values];
    }

    /// <summary>A grid in the shape of the polygon, draped over the colliders of a layer mask.</summary>
    public static void MakePolygonMesh2D(
        Vector2[] polygon, float cell, int mask, out int[] triangles, out Vector3[] vertices)
    {
        MakePlaneMesh2D(V2Util.GetRect(polygon), cell, out int[] gridTriangles, out Vector3[] gridVertices);
        RaycastVerticeY(gridVertices, mask);
        SliceMesh2D(polygon, gridTriangles, gridVertices, out triangles, out vertices);
    }
}
