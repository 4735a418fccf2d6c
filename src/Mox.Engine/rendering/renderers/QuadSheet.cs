namespace Engine;

/// <summary>Quads in world space that are laid out anew for each camera, because they turn to face it.</summary>
internal sealed class QuadSheet : IDisposable
{
    private static readonly VertexLayout Layout = new(
        (VertexSlot.Position, VertexFormat.Float3), (VertexSlot.Color, VertexFormat.Color32),
            (VertexSlot.Uv0, VertexFormat.Float2));

    private readonly Geometry _geometry = new(Layout);
    private int _count;

    /// <summary>
    /// The direction at right angles to a line and to the camera's view of it; zero when it is seen end-on.
    /// </summary>
    public static Vector3 Across(Vector3 direction, Vector3 at, Camera camera)
    {
        Vector3 view = camera.orthographic ? camera.transform.forward : at - camera.transform.position;
        return Vector3.Cross(view, direction).Normalized();
    }

    /// <summary>Empties it and makes room for so many quads.</summary>
    public void Begin(int quads)
    {
        _count = 0;
        _geometry.SetVertices<Vertex>(quads * 4);
        if (_geometry.IndexCount >= quads * 6)
            return;

        ReadOnlySpan<int> corners = [0, 1, 2, 2, 3, 0];
        Span<int> indices = _geometry.SetIndices((int)BitOperations.RoundUpToPowerOf2((uint)quads) * 6);
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + corners[i % 6];
    }

    public void Add(in Edge left, in Edge right)
    {
        Span<Vertex> quad = _geometry.EditVertices<Vertex>(_count++ * 4, 4);
        quad[0] = new Vertex(left.Center - left.Up, left.Color, new Vector2(left.U, 0));
        quad[1] = new Vertex(left.Center + left.Up, left.Color, new Vector2(left.U, 1));
        quad[2] = new Vertex(right.Center + right.Up, right.Color, new Vector2(right.U, 1));
        quad[3] = new Vertex(right.Center - right.Up, right.Color, new Vector2(right.U, 0));
    }

    public Draw ToDraw(Material material) => new(_geometry, material) { IndexCount = _count * 6 };

    public void Dispose() => _geometry.Dispose();

    /// <summary>
    /// One end of a quad: its middle, the way from there to its upper corner, and its place across the texture.
    /// </summary>
    internal readonly record struct Edge(Vector3 Center, Vector3 Up, Color32 Color, float U);

    private readonly record struct Vertex(Vector3 Position, Color32 Color, Vector2 Uv);
}
