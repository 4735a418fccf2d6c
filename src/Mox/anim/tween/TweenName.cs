namespace Mox.Tween;

/// <summary>The property that a clip in scene data drives.</summary>
internal enum TweenName
{
    Empty,
    AnchoredPosition,
    LocalPosition,
    WorldPosition,
    LocalScale,
    UICanvasGroupAlpha,
    LocalEulerAngles,
    UIGraphicColor,
    UIImageFillAmount,
    TextMeshColor,
    SpriteColor,
    LocalOffset,
}
