namespace Mox.Util;

/// <summary>The steps of outlining a mesh that are the same in two and in three dimensions.</summary>
internal static class LineList
{
    /// <summary>Adds a line and gives true; if the list has it already, the two cancel out.</summary>
    public static bool AddOrCancel<TLine>(List<TLine> lines, TLine line, Func<TLine, TLine, bool> isSame)
    {
        int twin = lines.FindIndex(other => isSame(other, line));
        if (twin < 0)
            lines.Add(line);
        else
            lines.RemoveAt(twin);
        return twin < 0;
    }

    /// <summary>Takes the chain that begins with the first line out of the list, and gives its lines' ends.</summary>
    public static TPoint[] TakeChain<TLine, TPoint>(
        List<TLine> lines, Func<TLine, TPoint> endOf, Func<TPoint, List<TLine>, int> findLineFrom)
    {
        List<TPoint> outline = [];
        int next = 0;
        while (next >= 0 && lines.Count > 0)
        {
            outline.Add(endOf(lines[next]));
            lines.RemoveAt(next);
            next = findLineFrom(outline[^1], lines);
        }

        return [.. outline];
    }
}
