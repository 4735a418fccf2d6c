namespace Mox.Tween;

/// <summary>Changes a colour property of a material; without a property name, its main colour.</summary>
public sealed class TIMaterialColor : TweenItem
{
    private Material? _material;

    public static TIMaterialColor Create(Material material, string? fname, Color from, Color to) =>
        new() { _material = material, clip = { ext = fname }, fromColor = from, toColor = to };

    /// <summary>Makes an item that changes the alpha alone.</summary>
    public static TIMaterialColor CreateByAlpha(Material material, string? fname, float from, float to) =>
        Fading(Create(material, fname, default, default), from, to);

    private protected override void OnUpdateValue(float factor)
    {
        if (!CanWrite(_material))
            return;

        if (string.IsNullOrEmpty(clip.ext))
            _material.color = clip.GetValue(_material.color, factor);
        else
            _material.SetColor(clip.ext, clip.GetValue(_material.GetColor(clip.ext), factor));
    }
}
