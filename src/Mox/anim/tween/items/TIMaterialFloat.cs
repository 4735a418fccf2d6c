/*
 * Each update reads the material's number named by clip.ext and writes back the clip's result.
 */
namespace Mox.Tween;

/// <summary>Changes a number property of a material.</summary>
public sealed class TIMaterialFloat : TweenItem
{
    private Material? target2;

    public static TIMaterialFloat Create(Material material, string fname, float from, float to) =>
        new() { target2 = material, clip = { ext = fname }, fromFloat = from, toFloat = to };

    private protected override void OnUpdateValue(float factor)
    {
        // A destroyed material is skipped, so timing runs on; a null one throws.
        if (CanWrite(target2))
            target2.SetFloat(clip.ext!, clip.GetValue(target2.GetFloat(clip.ext!), factor));
    }
}
