namespace Engine;

/// <summary>What the device gets of a <see cref="GraphicVertex"/>.</summary>
internal struct CanvasVertex
{
    public static readonly VertexLayout Layout = new(
        (VertexSlot.Position, VertexFormat.Float3),
        (VertexSlot.Color, VertexFormat.Color32),
        (VertexSlot.Uv0, VertexFormat.Float2),
        (VertexSlot.Uv1, VertexFormat.Float2),
        (VertexSlot.Uv2, VertexFormat.Color32));

    public Vector3 Position;
    public Color32 Color;
    public Vector2 Uv0;
    public Vector2 Uv1;

    /// <summary>Its red byte says which of the batch's textures it shows.</summary>
    public Color32 TextureSlot;
}
