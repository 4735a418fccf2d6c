/*
 * Tweens sizeDelta on the UIRect given to Create or, failing that, on the one found on a live
 * target.
 */
namespace Mox.Tween;

/// <summary>Resizes a UI rectangle.</summary>
public sealed class TISizeDelta : ComponentItem<UIRect>
{
    public static TISizeDelta Create(UIRect rect, Vector2 from, Vector2 to) =>
        new() { target2 = rect, fromVector2 = from, toVector2 = to };

    private protected override void Write(UIRect rect, float factor) =>
        rect.sizeDelta = clip.GetValue(rect.sizeDelta, factor);
}
