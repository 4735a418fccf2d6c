namespace Engine;

/// <summary>
/// Draws a sprite in the world, at 100 pixels to the unit. Without a material it uses "Sprites/Default".
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color color = Color.white;

    public SpriteRenderer() => material = BuiltInMaterials.Sprite;

    private protected override Bounds LocalBounds => sprite?.bounds ?? default;

    private protected override void AddDraws(DrawList draws, Camera camera)
    {
        if (sprite is not { IsAlive: true })
            return;

        Bounds area = sprite.bounds;
        Matrix4x4 toSprite = Matrix4x4.CreateScale(area.size with { Z = 1 }) * Matrix4x4.CreateTranslation(area.center);
        draws.Add(new Draw(BuiltInMeshes.Quad.Geometry, material ?? BuiltInMaterials.Sprite)
        {
            ToWorld = toSprite * transform.LocalToWorld,
            Texture = sprite.texture,
            UvRect = sprite.uvRect,
            Tint = color,
        });
    }
}
