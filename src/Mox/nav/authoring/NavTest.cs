/*
 * Merges two outlines once, on creation, and keeps the result for drawing. Each debug draw reads
 * the node positions again, so a node moved later shifts its green or blue outline while the red
 * merged one stays as it was.
 */
using Mox.Util;

namespace Mox.Nav;

/// <summary>Merges two outlines and shows the result, for trying out <see cref="V2Util.CombinePolygon"/>.</summary>
internal sealed class NavTest : Component
{
    private const float CrossRadius = 0.1f;

    public Transform?[] polygonA = [];
    public Transform?[] polygonB = [];

    /// <summary>The merged outline, at height 0.</summary>
    public Vector3[] vertices = [];

    public Transform?[] lineA = [];
    public Transform?[] lineB = [];
    public Vector3 cross;

    protected override void OnCreate()
    {
        V2Util.CombinePolygon(GroundOutline(polygonA), GroundOutline(polygonB), out Vector2[] merged);
        vertices = V2Util.V2sToV3s(merged);
    }

    protected override void OnDrawDebug()
    {
        DrawOutline(polygonA, Color.green);
        DrawOutline(polygonB, Color.blue);
        DebugUtil.DrawPolygon(vertices, Color.red);
        DrawFirstSegment(lineA, Color.green);
        DrawFirstSegment(lineB, Color.blue);
        DebugDraw.Sphere(cross, CrossRadius, Color.red);
    }

    /// <summary>
    /// Drops the heights, so the merge works in the ground plane; the inputs are still drawn at
    /// their own heights.
    /// </summary>
    private static Vector2[] GroundOutline(Transform?[] nodes) => V2Util.V3sToV2s(NodePositions.Of(nodes));

    private static void DrawOutline(Transform?[] nodes, Color color)
    {
        // Fewer than three positions enclose no area, so nothing is drawn.
        if (NodePositions.Of(nodes) is { Length: > 2 } outline)
            DebugUtil.DrawPolygon(outline, color);
    }

    private static void DrawFirstSegment(Transform?[] nodes, Color color)
    {
        // Positions after the second are ignored, and fewer than two draw nothing.
        if (NodePositions.Of(nodes) is [var from, var to, ..])
            DebugDraw.Line(from, to, color);
    }
}
