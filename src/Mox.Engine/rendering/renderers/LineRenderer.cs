using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Draws a ribbon through a list of points, facing the camera. Its texture runs once along its length.
/// </summary>
public sealed class LineRenderer : Renderer
{
    // How many times the line's width a sharp corner may measure.
    private const float MaxCornerWidth = 4;

    /// <summary>Whether the positions are in the world rather than in the object's own space.</summary>
    public bool worldSpace = true;

    /// <summary>In world units.</summary>
    public float startWidth = 0.1f, endWidth = 0.1f;

    public Color startColor = Color.white, endColor = Color.white;

    [SceneData]
    private List<Vector3> _positions = [];

    private readonly QuadSheet _quads = new();

    public LineRenderer() => material = BuiltInMaterials.Sprite;

    /// <summary>Its points. Reading gives a new list; assign a list to change them.</summary>
    public Vector3[] positions
    {
        get => [.. _positions];
        set => SetPositions(value);
    }

    public int positionCount => _positions.Count;

    public override Bounds bounds
    {
        get
        {
            Bounds path = Bounds.Of(CollectionsMarshal.AsSpan(_positions));
            path = worldSpace ? path : path.Transformed(transform.LocalToWorld);
            float width = Math.Max(startWidth, endWidth) * (positionCount > 2 ? MaxCornerWidth : 1);
            return Bounds.Around(path.center, path.extents + new Vector3(width / 2));
        }
    }

    internal void SetPositions(ReadOnlySpan<Vector3> points)
    {
        _positions.Clear();
        _positions.AddRange(points);
    }

    protected override void OnDestroy() => _quads.Dispose();

    private protected override void AddDraws(DrawList draws, Camera camera)
    {
        float length = 0;
        for (int i = 1; i < positionCount; i++)
            length += Vector3.Distance(PointAt(i - 1), PointAt(i));
        if (!(length > 0))
            return;

        _quads.Begin(positionCount - 1);
        QuadSheet.Edge from = EdgeAt(0, 0, camera);
        for (int i = 1; i < positionCount; i++)
        {
            QuadSheet.Edge to = EdgeAt(i, from.U + Vector3.Distance(from.Center, PointAt(i)) / length, camera);
            _quads.Add(from, to);
            from = to;
        }

        draws.Add(_quads.ToDraw(material ?? BuiltInMaterials.Sprite));
    }

    private Vector3 PointAt(int index)
    {
        Vector3 point = _positions[Math.Clamp(index, 0, positionCount - 1)];
        return worldSpace ? point : transform.TransformPoint(point);
    }

    // At a corner the edge halves the angle and grows with it, so that the two quads meet and keep their width.
    private QuadSheet.Edge EdgeAt(int index, float progress, Camera camera)
    {
        Vector3 point = PointAt(index);
        Vector3 before = QuadSheet.Across(point - PointAt(index - 1), point, camera);
        Vector3 after = QuadSheet.Across(PointAt(index + 1) - point, point, camera);
        Vector3 across = (before + after).Normalized();
        float slant = Math.Max(Vector3.Dot(across, before == default ? after : before), 1 / MaxCornerWidth);
        Vector3 up = across / slant * Maths.Lerp(startWidth, endWidth, progress) / 2;
        return new QuadSheet.Edge(point, up, Color.Lerp(startColor, endColor, progress), progress);
    }
}
