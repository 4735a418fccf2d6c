namespace Mox.Util;

/// <summary>Points, segments and polygons of the ground plane, where (x, y) is the world's (x, height, y).</summary>
internal static partial class V2Util
{
    /// <summary>Points nearer to each other than this count as one.</summary>
    public const float Closeness = 0.01f;

    private const float CollinearCross = 0.001f;

    public static bool IsCloser(Vector2 a, Vector2 b, float distance = Closeness) =>
        Vector2.DistanceSquared(a, b) < distance * distance;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The point of the endless line through start and end that is nearest to the target.</summary>
    public static Vector2 GetProject(Vector2 start, Vector2 end, Vector2 target)
    {
        Vector2 along = end - start;
        float lengthSquared = along.LengthSquared();
        return lengthSquared == 0 ? start : start + along * (Vector2.Dot(target - start, along) / lengthSquared);
    }

    /// <summary>A point on the line counts as right of it.</summary>
    public static bool InRightSide(Vector2 start, Vector2 end, Vector2 target) =>
        Cross(end - start, target - start) <= 0;

    /// <summary>Whether the target is in or on a clockwise triangle.</summary>
    public static bool InTriangles(Vector2 a, Vector2 b, Vector2 c, Vector2 target) =>
        InRightSide(a, b, target) && InRightSide(b, c, target) && InRightSide(c, a, target);

    /// <summary>Whether the target is in or on the box that has these opposite corners.</summary>
    public static bool InRect(Vector2 a, Vector2 b, Vector2 target) => IsRectCross(a, b, target, target);

    public static bool InLine(Vector2 start, Vector2 end, Vector2 target) =>
        SameLine(start, end, target) && InRect(start, end, target);

    public static bool SameLine(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(Cross(b - a, c - a)) < CollinearCross;

    /// <summary>Whether the boxes of two segments overlap or touch.</summary>
    public static bool IsRectCross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2) =>
        Vector2.LessThanOrEqualAll(Vector2.Min(p1, p2), Vector2.Max(q1, q2))
        && Vector2.LessThanOrEqualAll(Vector2.Min(q1, q2), Vector2.Max(p1, p2));

    /// <summary>Whether two segments cross. Meeting at an end does not count, nor does overlapping.</summary>
    public static bool IsLineCross(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        MeetingPlace(a1, a2, b1, b2) is > 0 and < 1 && MeetingPlace(b1, b2, a1, a2) is > 0 and < 1;

    /// <summary>Where two endless lines meet; not finite for parallel ones.</summary>
    public static Vector2 GetLineCross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2) =>
        p1 + (p2 - p1) * MeetingPlace(p1, p2, q1, q2);

    /// <summary>How far along the first line the second meets it: 0 at its start, 1 at its end.</summary>
    private static float MeetingPlace(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        Cross(b2 - b1, a1 - b1) / Cross(a2 - a1, b2 - b1);
}
