namespace Mox.Util;

// The shapes show for one frame, and only in the editor. A missing array draws nothing.
internal static partial class DebugUtil
{
    private const float BarbAngle = 20;
    private const float BarbLength = 0.5f;

    public static void DrawArrow(Vector3 from, Vector3 to, Color color, float headLength = BarbLength)
    {
        Vector3 back = (from - to).Normalized() * headLength;
        DebugDraw.Line(from, to, color);
        DebugDraw.Line(to, to + V3Util.RotateAround(back, Vector3.UnitY, BarbAngle), color);
        DebugDraw.Line(to, to + V3Util.RotateAround(back, Vector3.UnitY, -BarbAngle), color);
    }

    /// <summary>Arrows from point to point, each ending in a sphere if a size is given.</summary>
    public static void DrawLines(ReadOnlySpan<Vector3> points, Color color, float pointSize = 0)
    {
        for (int i = 1; i < points.Length; i++)
        {
            DrawArrow(points[i - 1], points[i], color);
            if (pointSize > 0)
                DebugDraw.Sphere(points[i], pointSize, color);
        }
    }

    public static void DrawPolygon(ReadOnlySpan<Vector3> points, Color color, float pointSize = 0)
    {
        if (points.IsEmpty)
            return;
        DrawLines(points, color, pointSize);
        DrawLines([points[^1], points[0]], color, pointSize);
    }

    /// <summary>Draws a polygon of the ground plane at a height.</summary>
    public static void DrawPolygon2D(ReadOnlySpan<Vector2> points, float height, Color color, float pointSize = 0)
    {
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 next = points[(i + 1) % points.Length];
            DrawLines([V2Util.V2ToV3(points[i], height), V2Util.V2ToV3(next, height)], color, pointSize);
        }
    }

    public static void DrawPoints(ReadOnlySpan<Vector3> points, Color color, float size)
    {
        foreach (Vector3 point in points)
            DebugDraw.Sphere(point, size, color);
    }
}
