namespace Mox.Tween;

/// <summary>Recolours an image, a text or another UI graphic.</summary>
public sealed class TIUIGraphicColor : ComponentItem<Graphic>
{
    public static TIUIGraphicColor Create(Graphic graphic, Color from, Color to) =>
        new() { target2 = graphic, fromColor = from, toColor = to };

    /// <summary>Makes an item that changes the alpha alone.</summary>
    public static TIUIGraphicColor CreateByAlpha(Graphic graphic, float from, float to) =>
        Fading(new TIUIGraphicColor { target2 = graphic }, from, to);

    private protected override void Write(Graphic graphic, float factor) =>
        graphic.color = clip.GetValue(graphic.color, factor);
}
