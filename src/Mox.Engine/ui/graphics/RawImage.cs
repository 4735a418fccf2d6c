namespace Engine;

/// <summary>Shows a texture, such as a downloaded picture or what a camera renders.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture
    {
        get => field is { IsAlive: true } ? field : null;
        set
        {
            field = value;
            MarkMaterialDirty();
        }
    }

    /// <summary>The part of the texture that is shown, in fractions of its size from the bottom left.</summary>
    public Rect uvRect { get; set => ChangeMesh(ref field, value); } = Rect.Unit;

    public override Texture? mainTexture => texture;

    protected override void FillMesh(GraphicMesh mesh)
    {
        if (SnappedRect is { width: > 0, height: > 0 } area)
            mesh.AddRect(area, color, uvRect);
    }
}
