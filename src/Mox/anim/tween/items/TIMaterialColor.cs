namespace Mox.Tween;

/// <summary>Changes a colour property of a material; without a property name, its main colour.</summary>
public sealed class TIMaterialColor : TweenItem
{
    private Material? target2;

    public static TIMaterialColor Create(Material material, string? fname, Color from, Color to) =>
        new() { target2 = material, clip = { ext = fname }, fromColor = from, toColor = to };

    /// <summary>Makes an item that changes the alpha alone.</summary>
    public static TIMaterialColor CreateByAlpha(Material material, string? fname, float from, float to) =>
        Fading(Create(material, fname, default, default), from, to);

    private protected override void OnUpdateValue(float factor)
    {
        if (!CanWrite(target2))
            return;

        if (string.IsNullOrEmpty(clip.ext))
            target2.color = clip.GetValue(target2.color, factor);
        else
            target2.SetColor(clip.ext, clip.GetValue(target2.GetColor(clip.ext), factor));
    }
}
