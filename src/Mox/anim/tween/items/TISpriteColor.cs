namespace Mox.Tween;

/// <summary>Recolours a sprite in the world.</summary>
public sealed class TISpriteColor : ComponentItem<SpriteRenderer>
{
    public static TISpriteColor Create(SpriteRenderer sr, Color from, Color to) =>
        new() { target2 = sr, fromColor = from, toColor = to };

    /// <summary>Makes an item that changes the alpha alone.</summary>
    public static TISpriteColor CreateByAlpha(SpriteRenderer sr, float from, float to) =>
        Fading(new TISpriteColor { target2 = sr }, from, to);

    private protected override void Write(SpriteRenderer sr, float factor) =>
        sr.color = clip.GetValue(sr.color, factor);
}
