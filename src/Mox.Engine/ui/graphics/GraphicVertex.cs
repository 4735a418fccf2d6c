namespace Engine;

/// <summary>One corner of a graphic's mesh, in the space of the graphic's rectangle.</summary>
/// <remarks>Only what a <see cref="CanvasVertex"/> holds is drawn; the rest is for modifiers to pass along.</remarks>
internal record struct GraphicVertex
{
    public Vector3 position;
    public Vector3 normal;
    public Color32 color;

    /// <summary>The place in the graphic's texture.</summary>
    public Vector2 uv0;

    /// <summary>Free for effects: it reaches the shader of a custom material.</summary>
    public Vector2 uv1;

    public Vector2 uv2;
    public Vector2 uv3;
    public Vector4 tangent;

    /// <summary>A vertex that faces the viewer.</summary>
    public GraphicVertex(Vector3 position, Color32 color, Vector2 uv)
    {
        (this.position, this.color, uv0) = (position, color, uv);
        normal = -Vector3.UnitZ;
        tangent = new Vector4(1, 0, 0, -1);
    }

    /// <summary>White, at the origin and facing the viewer.</summary>
    public static GraphicVertex Default => new(default, new Color32(255, 255, 255), default);
}
