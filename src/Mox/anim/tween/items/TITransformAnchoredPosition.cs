/*
 * Tweens anchoredPosition: ComponentItem settles which live UIRect to drive, then Write replaces
 * its position with the clip's result for the factor.
 */
namespace Mox.Tween;

/// <summary>Moves a UI rectangle relative to its anchors.</summary>
public sealed class TITransformAnchoredPosition : ComponentItem<UIRect>
{
    public static TITransformAnchoredPosition Create(UIRect rect, Vector2 from, Vector2 to) =>
        new() { target2 = rect, fromVector2 = from, toVector2 = to };

    private protected override void Write(UIRect rect, float factor) =>
        rect.anchoredPosition = clip.GetValue(rect.anchoredPosition, factor);
}
