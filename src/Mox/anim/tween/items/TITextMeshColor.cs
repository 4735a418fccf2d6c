namespace Mox.Tween;

/// <summary>Recolours a text in the world.</summary>
public sealed class TITextMeshColor : ComponentItem<TextMesh>
{
    public static TITextMeshColor Create(TextMesh text, Color from, Color to) =>
        new() { target2 = text, fromColor = from, toColor = to };

    /// <summary>Makes an item that changes the alpha alone.</summary>
    public static TITextMeshColor CreateByAlpha(TextMesh text, float from, float to) =>
        Fading(new TITextMeshColor { target2 = text }, from, to);

    private protected override void Write(TextMesh text, float factor) =>
        text.color = clip.GetValue(text.color, factor);
}
