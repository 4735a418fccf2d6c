namespace Mox.Util;

// A polygon lists each corner once. Edge i runs from corner i to the next, and the last one closes the ring.
internal static partial class V2Util
{
    /// <summary>Whether an odd number of edges lie to the left of the point.</summary>
    public static bool InPolygon(Vector2[] polygon, Vector2 point)
    {
        // Counting just above and just below the point's height keeps clear of the corners at that height.
        // The two counts disagree only for a point on the boundary.
        bool oddAbove = false, oddBelow = false;
        for (int i = 0; i < polygon.Length; i++)
        {
            V2Line edge = Edge(polygon, i);
            (Vector2 low, Vector2 high) = edge.from.Y < edge.to.Y ? (edge.from, edge.to) : (edge.to, edge.from);
            if (Cross(high - low, point - low) < 0)
            {
                oddAbove ^= low.Y <= point.Y && point.Y < high.Y;
                oddBelow ^= low.Y < point.Y && point.Y <= high.Y;
            }
        }

        return oddAbove && oddBelow;
    }

    public static bool AnyInPolygon(Vector2[] polygon, Vector2[] points) =>
        points.Any(point => InPolygon(polygon, point));

    /// <summary>Finds the first corner close to the point; the index is -1 when there is none.</summary>
    public static bool IsPolygonPoint(Vector2[] polygon, Vector2 point, out int index) =>
        (index = Array.FindIndex(polygon, corner => IsCloser(corner, point))) >= 0;

    /// <summary>
    /// Finds the first edge close to a segment, in either direction; the index is -1 when there is none.
    /// </summary>
    public static bool LineInPolygon(Vector2[] polygon, Vector2 a, Vector2 b, out int index)
    {
        for (index = 0; index < polygon.Length; index++)
        {
            if (V2Line.IsCloser(Edge(polygon, index), new V2Line(a, b)))
                return true;
        }

        index = -1;
        return false;
    }

    /// <summary>Finds the first edge that a segment crosses; the index is 0 when there is none.</summary>
    public static bool GetCrossPointInPolygon(Vector2[] polygon, Vector2 a, Vector2 b, out Vector2 cross, out int index)
    {
        List<(Vector2 Point, int Edge)> crossings = Crossings(polygon, a, b);
        (cross, index) = crossings.FirstOrDefault();
        return crossings.Count > 0;
    }

    public static void GetCrossPointsInPolygon(
        Vector2[] polygon, Vector2 a, Vector2 b, out Vector2[] crosss, out int[] indexs)
    {
        List<(Vector2 Point, int Edge)> crossings = Crossings(polygon, a, b);
        crosss = [.. crossings.Select(crossing => crossing.Point)];
        indexs = [.. crossings.Select(crossing => crossing.Edge)];
    }

    /// <summary>The point of the boundary that is nearest; the origin for an empty polygon.</summary>
    public static Vector2 GetCloserInPolygon(Vector2[] polygon, Vector2 point)
    {
        Vector2 nearest = default;
        float best = float.PositiveInfinity;
        for (int i = 0; i < polygon.Length; i++)
        {
            V2Line edge = Edge(polygon, i);
            Vector2 foot = GetProject(edge.from, edge.to, point);
            Vector2 candidate = InRect(edge.from, edge.to, foot) ? foot : edge.from;
            float distance = Vector2.DistanceSquared(candidate, point);
            if (distance < best)
                (nearest, best) = (candidate, distance);
        }

        return nearest;
    }

    /// <summary>A polygon without an area counts as clockwise.</summary>
    public static bool IsClockwisePolygon(Vector2[] polygon)
    {
        float area = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            V2Line edge = Edge(polygon, i);
            area += (edge.to.X - edge.from.X) * (edge.from.Y + edge.to.Y) * -0.5f;
        }

        return !(area > 0);
    }

    /// <summary>A copy without the corners that lie in line with their neighbours or repeat the next.</summary>
    public static Vector2[] OptimizePolygon(Vector2[] polygon)
    {
        List<Vector2> corners = [.. polygon];
        RemoveCorners(corners, SameLine);
        if (corners.Count >= 2)
            RemoveCorners(corners, (_, corner, next) => IsCloser(corner, next));
        return [.. corners];
    }

    /// <summary>Drops the polygons of which nothing is left.</summary>
    public static Vector2[][] OptimizePolygons(Vector2[][] polygons) =>
        [.. polygons.Select(OptimizePolygon).Where(polygon => polygon.Length > 0)];

    /// <summary>
    /// Merges two polygons that share an edge, or where an edge of the first passes through the second.
    /// </summary>
    public static bool CombinePolygon(Vector2[] polygonA, Vector2[] polygonB, out Vector2[] polygonNew)
    {
        // The outline follows A up to where it meets B (the head), goes round B, and follows A again (the tail).
        List<Vector2> head = [], tail = [], current = head;
        int entryEdge = -1, exitEdge = -1;
        for (int i = 0; i < polygonA.Length; i++)
        {
            V2Line edge = Edge(polygonA, i);
            if (LineInPolygon(polygonB, edge.from, edge.to, out int shared))
            {
                (entryEdge, exitEdge, current) = (shared, shared, tail);
                continue;
            }

            current.Add(edge.from);
            List<(Vector2 Point, int Edge)> crossings = Crossings(polygonB, edge.from, edge.to)
                .OrderBy(crossing => Vector2.DistanceSquared(crossing.Point, edge.from))
                .ToList();
            if (crossings.Count is not (1 or 2))
                continue;

            current.Add(crossings[0].Point);
            (entryEdge, current) = (crossings[0].Edge, tail);
            if (crossings is [_, var exit])
            {
                tail.Add(exit.Point);
                exitEdge = exit.Edge;
            }
        }

        bool touches = entryEdge >= 0 && exitEdge >= 0;
        polygonNew = touches
            ? OptimizePolygon([.. head, .. CornersBetween(polygonB, entryEdge, exitEdge), .. tail])
            : [];
        return touches;
    }

    /// <summary>Merges into each polygon, in one pass, the later ones that touch it.</summary>
    public static Vector2[][] CombinePolygons(Vector2[]?[] polygons)
    {
        Vector2[]?[] merged = [.. polygons];
        for (int i = 0; i < merged.Length; i++)
        {
            for (int j = i + 1; j < merged.Length && merged[i] is { } polygon; j++)
            {
                if (polygons[j] is { } partner && CombinePolygon(polygon, partner, out Vector2[] union))
                    (merged[i], merged[j]) = (union, null);
            }
        }

        return [.. merged.OfType<Vector2[]>().Where(polygon => polygon.Length > 0)];
    }

    public static Rect GetRect(Vector2[] points) => Rect.FromCorners(
        points.Aggregate(new Vector2(float.MaxValue), Vector2.Min),
        points.Aggregate(new Vector2(float.MinValue), Vector2.Max));

    private static V2Line Edge(Vector2[] polygon, int index) =>
        new(polygon[index], polygon[(index + 1) % polygon.Length]);

    private static List<(Vector2 Point, int Edge)> Crossings(Vector2[] polygon, Vector2 a, Vector2 b)
    {
        List<(Vector2 Point, int Edge)> crossings = [];
        for (int i = 0; i < polygon.Length; i++)
        {
            V2Line edge = Edge(polygon, i);
            if (IsLineCross(edge.from, edge.to, a, b))
                crossings.Add((GetLineCross(edge.from, edge.to, a, b), i));
        }

        return crossings;
    }

    /// <summary>
    /// From the end of one edge round to the start of another; the whole ring when they are the same.
    /// </summary>
    private static IEnumerable<Vector2> CornersBetween(Vector2[] polygon, int firstEdge, int lastEdge)
    {
        int index = firstEdge;
        do
        {
            index = (index + 1) % polygon.Length;
            yield return polygon[index];
        }
        while (index != lastEdge);
    }

    private static void RemoveCorners(List<Vector2> corners, Func<Vector2, Vector2, Vector2, bool> isNeedless)
    {
        for (int i = 0; i < corners.Count;)
        {
            Vector2 previous = corners[(i + corners.Count - 1) % corners.Count];
            if (isNeedless(previous, corners[i], corners[(i + 1) % corners.Count]))
                corners.RemoveAt(i);
            else
                i++;
        }
    }
}
