using Mox.Util;

namespace Mox.Nav;

/// <summary>Turns the navigation mesh into outlines on the ground plane, and outlines into floor meshes.</summary>
internal static partial class NavHelper
{
    public const string Walkable = "Walkable";
    public const string Block = "Block";

    /// <summary>
    /// Under "Walkable" the outer outlines of all the areas together, under "Block" their holes, both clockwise; and
    /// under the name of each other area its own outlines.
    /// </summary>
    public static Dictionary<string, Vector2[][]> GetCurrentAreaPolygons(string[] areas)
    {
        if (areas.Contains(Block) || areas.Distinct().Count() < areas.Length)
        {
            throw new ArgumentException(
                $"Cannot export the areas {string.Join(", ", areas)}: expected distinct names other than \"{Block}\".");
        }

        ILookup<bool, Vector2[]> byIsOuter =
            GetAreaMaskPolygons(NavUtil.GetAreaMask(areas)).ToLookup(V2Util.IsClockwisePolygon);
        Dictionary<string, Vector2[][]> polygons = new()
        {
            [Walkable] = [.. byIsOuter[true]],
            [Block] = [.. byIsOuter[false].Select(ArrayUtil.Reverse)],
        };
        foreach (string area in areas.Where(area => area != Walkable))
            polygons[area] = GetAreaMaskPolygons(NavUtil.GetAreaMask([area]));
        return polygons;
    }

    public static Vector2[][] GetAreaMaskPolygons(int areamask)
    {
        NavGraph graph = Navigation.Current.Graph;
        int[] triangles = [.. graph.Corners.Where((_, corner) => graph.Allows(areamask, corner / 3))];
        return MeshToPolygons(triangles, graph.Vertices);
    }

    /// <summary>The outlines of a mesh as seen from above. The outer ones are wound as its triangles are.</summary>
    public static Vector2[][] MeshToPolygons(int[] triangles, Vector3[] vertices)
    {
        Vector2[] points = V2Util.V3sToV2s(vertices);
        List<V2Line> lines =
            [.. triangles.Select((from, corner) => new V2Line(points[from], points[triangles[NavGraph.Next(corner)]]))];
        ExincludeSameLine(ref lines);

        List<Vector2[]> outlines = [];
        while (lines.Count > 0)
            outlines.Add(LinesToPolygon(ref lines));
        return V2Util.CombinePolygons(V2Util.OptimizePolygons([.. outlines]));
    }

    /// <summary>Removes each line together with the first later one that is the same, either way round.</summary>
    public static void ExincludeSameLine(ref List<V2Line> lines)
    {
        V2Line[] all = [.. lines];
        var isRemoved = new bool[all.Length];

        // Lines that are the same have their middles in the same cell, or in neighbouring ones.
        ILookup<(int, int), int> byCell = Enumerable.Range(0, all.Length).ToLookup(i => CellOf(all[i]));
        for (int i = 0; i < all.Length; i++)
        {
            if (!isRemoved[i] && FindTwin(i) is int twin)
                isRemoved[i] = isRemoved[twin] = true;
        }

        lines.Clear();
        lines.AddRange(all.Where((_, i) => !isRemoved[i]));

        int? FindTwin(int index) => CellsAround(CellOf(all[index]))
            .SelectMany(cell => byCell[cell])
            .Where(other => other > index && !isRemoved[other] && V2Line.IsCloser(all[index], all[other]))
            .Min(other => (int?)other);
    }

    /// <summary>
    /// Takes the chain that begins with the first line out of the list, and gives the ends of its lines.
    /// </summary>
    public static Vector2[] LinesToPolygon(ref List<V2Line> lines) =>
        LineList.TakeChain(lines, line => line.to, IndexOfLine);

    /// <summary>The first line that starts at the point, or -1.</summary>
    public static int IndexOfLine(Vector2 point, List<V2Line> lines) =>
        lines.FindIndex(line => V2Util.IsCloser(line.from, point));

    /// <summary>Adds a line and gives true; if the list has it already, the two cancel out.</summary>
    public static bool TryCombineSameLine(List<V2Line> lines, V2Line line) =>
        LineList.AddOrCancel(lines, line, V2Line.IsCloser);

    private static (int X, int Y) CellOf(V2Line line)
    {
        Vector2 cell = Vector2.Round((line.from + line.to) / 2 / (V2Util.Closeness * 2));
        return ((int)cell.X, (int)cell.Y);
    }

    private static IEnumerable<(int, int)> CellsAround((int X, int Y) cell) =>
        Enumerable.Range(0, 9).Select(i => (cell.X + i / 3 - 1, cell.Y + i % 3 - 1));
}
