namespace Mox.Util;

/// <summary>Finds the outlines of a triangle mesh. Vertices are matched by position, not by index.</summary>
internal static class MeshUtil
{
    /// <summary>The edges that belong to one triangle only, in that triangle's direction.</summary>
    public static V3Line[] MeshToLines(int[] triangles, Vector3[] vertices)
    {
        List<V3Line> lines = [];
        for (int first = 0; first < triangles.Length; first += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                Vector3 from = vertices[triangles[first + corner]];
                Vector3 to = vertices[triangles[first + (corner + 1) % 3]];
                TryCombineSameLine(lines, new V3Line(from, to));
            }
        }

        return [.. lines];
    }

    /// <summary>Adds a line and gives true; if the list has it already, the two cancel out.</summary>
    public static bool TryCombineSameLine(List<V3Line> lines, V3Line line) =>
        LineList.AddOrCancel(lines, line, V3Line.IsCloser);

    /// <summary>The first line that starts at the point, or -1.</summary>
    public static int IndexOfLine(Vector3 point, List<V3Line> lines) =>
        lines.FindIndex(line => V3Util.IsCloser(line.from, point));

    /// <summary>
    /// Takes the chain that begins with the first line out of the list, and gives the ends of its lines.
    /// </summary>
    public static Vector3[] LinesToPolygon(ref List<V3Line> lines) =>
        LineList.TakeChain(lines, line => line.to, IndexOfLine);

    public static Vector3[][] MeshToPolygons(int[] triangles, Vector3[] vertices)
    {
        List<V3Line> lines = [.. MeshToLines(triangles, vertices)];
        List<Vector3[]> outlines = [];
        while (lines.Count > 0)
            outlines.Add(LinesToPolygon(ref lines));
        return [.. outlines];
    }
}
