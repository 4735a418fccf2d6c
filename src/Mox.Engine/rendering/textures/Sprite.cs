namespace Engine;

/// <summary>A rectangle of a texture, with a pivot and a border that does not stretch.</summary>
public sealed class Sprite : Asset
{
    /// <summary>A sprite is drawn in the world at so many pixels to the unit.</summary>
    internal const float PixelsPerUnit = 100;

    /// <summary>Makes a sprite of a whole texture, or of a rectangle of its pixels.</summary>
    public Sprite(Texture texture, Rect? rect = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        this.texture = texture;
        this.rect = rect ?? new Rect(Vector2.Zero, texture.Size);
        name = texture.name;
    }

    public Texture texture { get; }

    /// <summary>Its pixels in the texture, from the bottom left.</summary>
    public Rect rect { get; }

    /// <summary>
    /// The point that lies on its object's position: (0, 0) is the bottom left, (1, 1) the top right.
    /// </summary>
    public Vector2 pivot { get; internal init; } = new(0.5f);

    /// <summary>The widths in pixels of its left (x), top (y), right (z) and bottom (w) border.</summary>
    public Vector4 border { get; internal init; }

    /// <summary>Its <see cref="rect"/> in texture coordinates.</summary>
    public Rect uvRect => new(rect.min / texture.Size, rect.size / texture.Size);

    /// <summary>What it covers around its pivot, in world units.</summary>
    public Bounds bounds => new(
        new Vector3(-pivot * rect.size / PixelsPerUnit, 0),
        new Vector3((Vector2.One - pivot) * rect.size / PixelsPerUnit, 0));
}
