namespace Mox.UI;

public static partial class UIUtil
{
    /// <summary>The width and height of a rectangle.</summary>
    public static Vector2 GetRectTFSize(Component root) => RectOf(root).rect.size;

    /// <summary>Gives a rectangle this width and height, wherever its anchors are.</summary>
    public static void SetRectTFSize(Component root, Vector2 size) => RectOf(root).SetSize(size);

    /// <summary>Sets a rectangle's anchored position.</summary>
    public static void SetRectTFPos(Component root, Vector2 pos) => RectOf(root).anchoredPosition = pos;

    /// <summary>Sets a rectangle's anchored position, and its width and height.</summary>
    public static void SetRectTFPosAndSize(Component root, Vector2 pos, Vector2 size)
    {
        SetRectTFPos(root, pos);
        SetRectTFSize(root, size);
    }

    /// <summary>Sets the padding of the layout group on the root's object.</summary>
    public static void SetLayoutGroupPadding(Component root, int left, int right, int top, int bottom)
    {
        LayoutGroup group = root.GetComponent<LayoutGroup>()
            ?? throw new ArgumentException($"\"{root.name}\" has no layout group.");
        group.padding = new Vector4(left, top, right, bottom);
    }

    /// <summary>Works out a rectangle's layout now, so that sizes and places can be read in this frame.</summary>
    public static void ReCalcSize(Component root) => RectOf(root).RebuildLayout();

    /// <summary>
    /// Sets an anchored position, limited so that a centred rectangle stays inside a larger parent or keeps covering a
    /// smaller one.
    /// </summary>
    public static void SetPosKeepInParent(UIRect trans, Vector2 pos) => trans.anchoredPosition =
        new Vector2(KeepInParent(trans, pos, Axis.Horizontal), KeepInParent(trans, pos, Axis.Vertical));

    /// <summary><see cref="SetPosKeepInParent"/> by an offset from where it is; made for dragging.</summary>
    public static void SetOffsetKeepInParent(UIRect trans, Vector2 offset) =>
        SetPosKeepInParent(trans, trans.anchoredPosition + offset);

    /// <summary>
    /// Moves the point at a fraction of the target onto that at a fraction of the base; nothing for nil.
    /// </summary>
    public static void SetPosRelativeToBase(UIRect? bassTF, Vector2 basePivot, UIRect? targetTF, Vector2 targetPivot)
    {
        if (bassTF is not { IsAlive: true } || targetTF is not { IsAlive: true })
            return;
        SetWPosWithPivot(targetTF, targetPivot, bassTF.position.XY());
        targetTF.anchoredPosition += UIManager.GetPivotOffset(bassTF, basePivot);
    }

    /// <summary>Moves the point at a fraction of the target onto a world point.</summary>
    public static void SetWPosWithPivot(UIRect targetTF, Vector2 targetPivot, Vector2 wpos) =>
        targetTF.anchoredPosition =
            UIManager.InverseTransformAnchoredPoint(targetTF, wpos) - UIManager.GetPivotOffset(targetTF, targetPivot);

    /// <summary>Gives the target the source's world position, and the source's size as its sizeDelta.</summary>
    public static void SetSamePosAndSize(UIRect source, UIRect target)
    {
        target.position = source.position;
        target.sizeDelta = source.rect.size;
    }

    /// <summary>Gives the target the source's world x.</summary>
    public static void SetAlignX(Transform source, Transform target) =>
        target.position = target.position with { X = source.position.X };

    /// <summary>Gives the target the source's world y.</summary>
    public static void SetAlignY(Transform source, Transform target) =>
        target.position = target.position with { Y = source.position.Y };

    private static UIRect RectOf(Component root) =>
        root.transform as UIRect
        ?? throw new ArgumentException($"\"{root.name}\" is not a UI rectangle; add a UIRect to it.");

    private static float KeepInParent(UIRect trans, Vector2 pos, Axis axis)
    {
        return UIManager.ParentOf(trans).rect.size.Along(axis) > trans.rect.size.Along(axis)
            ? Maths.Clamp(pos.Along(axis), Anchor(0) + Pivot(1), Anchor(1) + Pivot(0))
            : Maths.Clamp(pos.Along(axis), Pivot(0) - Anchor(0), Pivot(1) - Anchor(1));

        float Anchor(float at) => UIManager.GetAnchorOffset(trans, new Vector2(at)).Along(axis);
        float Pivot(float at) => UIManager.GetPivotOffset(trans, new Vector2(at)).Along(axis);
    }
}
