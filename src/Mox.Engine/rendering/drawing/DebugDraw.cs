/*
 * Collects coloured lines in the current world's list, into which the static methods break their
 * shapes, and Submit turns them into one line mesh for a camera. Submit leaves the list as it is,
 * so several cameras can show the same lines, and they pile up until Clear is called.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Wire shapes that show what is otherwise invisible. They last for one frame, and only the editor takes any.
/// A component adds its own in <see cref="Component.OnDrawDebug"/>.
/// </summary>
internal sealed class DebugDraw : IDisposable
{
    private const int CircleSegments = 16;

    private readonly List<DebugLine> _lines = [];
    private readonly Geometry _geometry =
        new(new VertexLayout((VertexSlot.Position, VertexFormat.Float3), (VertexSlot.Color, VertexFormat.Color32)))
        { IsLines = true };

    /// <summary>
    /// This is the list's own memory, so no line may be added or cleared while the span is in use.
    /// </summary>
    public ReadOnlySpan<DebugLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (Application.isEditor)
            World.Current.DebugDraw._lines.Add(new DebugLine(from, to, color));
    }

    /// <summary>Draws a sphere as its three circles about the axes.</summary>
    public static void Sphere(Vector3 center, float radius, Color color)
    {
        Circle(center, Vector3.UnitX * radius, Vector3.UnitY * radius, color);
        Circle(center, Vector3.UnitY * radius, Vector3.UnitZ * radius, color);
        Circle(center, Vector3.UnitZ * radius, Vector3.UnitX * radius, color);
    }

    public void Clear() => _lines.Clear();

    public void Submit(DrawList draws, Camera camera)
    {
        if (_lines.Count == 0)
            return;

        Span<LineEnd> ends = _geometry.SetVertices<LineEnd>(_lines.Count * 2);
        Span<int> indices = _geometry.SetIndices(ends.Length);
        for (int i = 0; i < ends.Length; i++)
        {
            DebugLine line = _lines[i / 2];
            (ends[i], indices[i]) = (new LineEnd(i % 2 == 0 ? line.From : line.To, line.Color), i);
        }

        draws.BeginSheets(camera, int.MaxValue, default);
        draws.Add(new Draw(_geometry, BuiltInMaterials.Overlay));
    }

    public void Dispose() => _geometry.Dispose();

    private static void Circle(Vector3 center, Vector3 across, Vector3 along, Color color)
    {
        Vector3 previous = center + across;
        // The angle counts in units of pi: i = 4 gives 0.5, the point center + along, and i = 16
        // gives 2, which closes the circle at its start.
        for (int i = 1; i <= CircleSegments; i++)
        {
            (float sin, float cos) = float.SinCosPi(2f * i / CircleSegments);
            Vector3 next = center + across * cos + along * sin;
            Line(previous, next, color);
            previous = next;
        }
    }

    /// <summary>
    /// The fields must keep the order and formats of the vertex layout given to _geometry.
    /// </summary>
    private readonly record struct LineEnd(Vector3 Position, Color32 Color);
}
