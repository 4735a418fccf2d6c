using Mox.Cam;

namespace Mox.UI;

public sealed partial class UIManager
{
    private static Camera? UICamera => Instance._canvas?.camera;

    /// <summary>The point of the UI root, counted from its middle, that lies under a screen point.</summary>
    public static Vector2 ScreenPointToRootUIPoint(Vector2 sp) => ScreenPointToLocalUIPoint(GetRoot(), sp);

    /// <summary>The point of a rectangle, counted from its pivot, that lies under a screen point.</summary>
    public static Vector2 ScreenPointToLocalUIPoint(UIRect tranform, Vector2 sp) =>
        tranform.ScreenToLocal(sp, UICamera);

    /// <summary>The point of the UI root that covers a world point, as the map camera sees it.</summary>
    public static Vector2 WorldPointToRootUIPoint(Vector3 wp) =>
        ScreenPointToRootUIPoint(CameraManager.WorldPointToScreenPoint(wp));

    /// <summary>The x and y of the world point that the UI camera sees at a screen point.</summary>
    public static Vector2 ScreenPointToWorldPoint(Vector2 sp) =>
        UICamera?.ScreenToWorldPoint(new Vector3(sp, 0)).XY() ?? sp;

    /// <summary>Where in the UI root the point at a fraction of a rectangle lies.</summary>
    public static Vector2 GetRootUIPoint(UIRect rt, Vector2 pivot) =>
        GetRoot().InverseTransformPoint(rt.position).XY() + GetPivotOffset(rt, pivot);

    /// <summary>
    /// The offset from a rectangle's pivot to the point at a fraction of it; (0, 0) is its bottom left.
    /// </summary>
    public static Vector2 GetPivotOffset(UIRect rt, Vector2 pivot) => rt.rect.size * (pivot - rt.pivot);

    /// <summary>The x of <see cref="GetPivotOffset"/>.</summary>
    public static float GetPivotOffsetX(UIRect rt, float pivotX) => GetPivotOffset(rt, new Vector2(pivotX)).X;

    /// <summary>The y of <see cref="GetPivotOffset"/>.</summary>
    public static float GetPivotOffsetY(UIRect rt, float pivotY) => GetPivotOffset(rt, new Vector2(pivotY)).Y;

    /// <summary>The offset from a rectangle's top-right anchor to the point at a fraction of its parent.</summary>
    public static Vector2 GetAnchorOffset(UIRect rt, Vector2 anchor) =>
        ParentOf(rt).rect.size * (anchor - rt.anchorMax);

    /// <summary>The x of <see cref="GetAnchorOffset"/>.</summary>
    public static float GetAnchorOffsetX(UIRect rt, float anchorX) => GetAnchorOffset(rt, new Vector2(anchorX)).X;

    /// <summary>The y of <see cref="GetAnchorOffset"/>.</summary>
    public static float GetAnchorOffsetY(UIRect rt, float anchorY) => GetAnchorOffset(rt, new Vector2(anchorY)).Y;

    /// <summary>
    /// The anchored position that puts a rectangle's pivot on a world point, given a parent whose pivot is its centre.
    /// </summary>
    public static Vector2 InverseTransformAnchoredPoint(UIRect rt, Vector2 wp) =>
        ParentOf(rt).InverseTransformPoint(new Vector3(wp, 0)).XY() + GetAnchorOffset(rt, new Vector2(0.5f));

    internal static UIRect ParentOf(UIRect rt) => rt.parent as UIRect
        ?? throw new InvalidOperationException($"\"{rt.name}\" needs a parent that is a UI rectangle.");
}
