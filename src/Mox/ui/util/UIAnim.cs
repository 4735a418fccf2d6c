using Mox.Tween;

namespace Mox.UI;

/// <summary>
/// Makes the tween items for the usual motions of UI, starting from or ending at where the target is now. Nothing
/// moves until a tween runs the item.
/// </summary>
public static class UIAnim
{
    private const float FullTurn = 360;

    /// <summary>Moves by an offset.</summary>
    public static TweenItem OffsetTo(UIRect targetRT, Vector2 offset) =>
        MoveTo(targetRT, targetRT.anchoredPosition + offset);

    public static TweenItem OffsetXTo(UIRect targetRT, float offsetX) => OffsetTo(targetRT, new Vector2(offsetX, 0));

    public static TweenItem OffsetYTo(UIRect targetRT, float offsetY) => OffsetTo(targetRT, new Vector2(0, offsetY));

    /// <summary>Starts at an offset and comes back to its place.</summary>
    public static TweenItem OffsetFrom(UIRect targetRT, Vector2 offset) =>
        MoveFrom(targetRT, targetRT.anchoredPosition + offset);

    public static TweenItem OffsetXFrom(UIRect targetRT, float offsetX) =>
        OffsetFrom(targetRT, new Vector2(offsetX, 0));

    public static TweenItem OffsetYFrom(UIRect targetRT, float offsetY) =>
        OffsetFrom(targetRT, new Vector2(0, offsetY));

    /// <summary>Slides in from beyond the left edge of its parent.</summary>
    public static TweenItem LeftIn(UIRect targetRT) => MoveFrom(targetRT, LeftOfParent(targetRT));

    /// <summary>Slides out past the left edge of its parent.</summary>
    public static TweenItem LeftOut(UIRect targetRT) => MoveTo(targetRT, LeftOfParent(targetRT));

    /// <summary>Slides in from beyond the right edge of its parent.</summary>
    public static TweenItem RightIn(UIRect targetRT) => MoveFrom(targetRT, RightOfParent(targetRT));

    /// <summary>Slides out past the right edge of its parent.</summary>
    public static TweenItem RightOut(UIRect targetRT) => MoveTo(targetRT, RightOfParent(targetRT));

    /// <summary>Slides in from beyond the top edge of its parent.</summary>
    public static TweenItem TopIn(UIRect targetRT) => MoveFrom(targetRT, AboveParent(targetRT));

    /// <summary>Slides out past the top edge of its parent.</summary>
    public static TweenItem TopOut(UIRect targetRT) => MoveTo(targetRT, AboveParent(targetRT));

    /// <summary>Slides in from beyond the bottom edge of its parent.</summary>
    public static TweenItem BottomIn(UIRect targetRT) => MoveFrom(targetRT, BelowParent(targetRT));

    /// <summary>Slides out past the bottom edge of its parent.</summary>
    public static TweenItem BottomOut(UIRect targetRT) => MoveTo(targetRT, BelowParent(targetRT));

    /// <summary>Crosses its parent, from beyond the right edge to beyond the left.</summary>
    public static TweenItem RightToLeft(UIRect targetRT) =>
        TITransformAnchoredPosition.Create(targetRT, RightOfParent(targetRT), LeftOfParent(targetRT));

    /// <summary>Crosses its parent, from beyond the left edge to beyond the right.</summary>
    public static TweenItem LeftToRight(UIRect targetRT) =>
        TITransformAnchoredPosition.Create(targetRT, LeftOfParent(targetRT), RightOfParent(targetRT));

    /// <summary>Takes its canvas group, which is added if there is none, from 0 to 1.</summary>
    public static TweenItem FadeIn(UIRect targetRT) => Fade(targetRT, 0, 1);

    /// <summary>Takes its canvas group, which is added if there is none, from 1 to 0.</summary>
    public static TweenItem FadeOut(UIRect targetRT) => Fade(targetRT, 1, 0);

    /// <summary>One full turn in the plane of the screen.</summary>
    public static TweenItem ClockwiseZ(Transform targetRT) => Turn(targetRT, new Vector3(0, 0, -FullTurn));

    /// <summary>One full turn in the plane of the screen.</summary>
    public static TweenItem AnticlockwiseZ(Transform targetRT) => Turn(targetRT, new Vector3(0, 0, FullTurn));

    /// <summary>One full turn about the upright axis, by -360 degrees.</summary>
    public static TweenItem ClockwiseY(Transform targetRT) => Turn(targetRT, new Vector3(0, -FullTurn, 0));

    /// <summary>One full turn about the upright axis, by 360 degrees.</summary>
    public static TweenItem AnticlockwiseY(Transform targetRT) => Turn(targetRT, new Vector3(0, FullTurn, 0));

    /// <summary>Scales to a multiple of its present scale.</summary>
    public static TweenItem Scale(Transform targetRT, float to) => Scale2(targetRT, 1, to);

    /// <summary>Scales from one multiple of its present scale to another.</summary>
    public static TweenItem Scale2(Transform targetRT, float from, float to) =>
        TITransformLocalScale.Create(targetRT, targetRT.localScale * from, targetRT.localScale * to);

    private static TweenItem MoveTo(UIRect target, Vector2 end) =>
        TITransformAnchoredPosition.Create(target, target.anchoredPosition, end);

    private static TweenItem MoveFrom(UIRect target, Vector2 start) =>
        TITransformAnchoredPosition.Create(target, start, target.anchoredPosition);

    private static TweenItem Fade(UIRect target, float from, float to) =>
        TICanvasGroupAlpha.Create(target.sceneObject.GetOrAdd<CanvasGroup>(), from, to);

    private static TweenItem Turn(Transform target, Vector3 angles) =>
        TITransformLocalEulerAngles.Create(target, target.localEulerAngles, target.localEulerAngles + angles);

    private static Vector2 LeftOfParent(UIRect target) => Outside(target, Axis.Horizontal, 0);

    private static Vector2 RightOfParent(UIRect target) => Outside(target, Axis.Horizontal, 1);

    private static Vector2 AboveParent(UIRect target) => Outside(target, Axis.Vertical, 1);

    private static Vector2 BelowParent(UIRect target) => Outside(target, Axis.Vertical, 0);

    /// <summary>The anchored position at which it touches its parent's low (0) or high (1) edge from outside.</summary>
    private static Vector2 Outside(UIRect target, Axis axis, float edge)
    {
        Vector2 touching = UIManager.GetAnchorOffset(target, new Vector2(edge))
            - UIManager.GetPivotOffset(target, new Vector2(1 - edge));
        return target.anchoredPosition.With(axis, touching.Along(axis));
    }
}
