namespace Mox.Tween;

/// <summary>Changes a number property of a material.</summary>
public sealed class TIMaterialFloat : TweenItem
{
    private Material? _material;

    public static TIMaterialFloat Create(Material material, string fname, float from, float to) =>
        new() { _material = material, clip = { ext = fname }, fromFloat = from, toFloat = to };

    private protected override void OnUpdateValue(float factor)
    {
        if (CanWrite(_material))
            _material.SetFloat(clip.ext!, clip.GetValue(_material.GetFloat(clip.ext!), factor));
    }
}
