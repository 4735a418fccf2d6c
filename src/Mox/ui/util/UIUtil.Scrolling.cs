namespace Mox.UI;

public static partial class UIUtil
{
    /// <summary>
    /// The scroll positions that bring a point of the content, counted from its top left with y negative, to the point
    /// at a fraction of the viewport. On an axis on which the content fits, it is the present position.
    /// </summary>
    public static Vector2 GetScrollRectFocusOnPosHV(ScrollView sr, Vector2 viewPivot, Vector2 pos)
    {
        Vector2 window = sr.viewport.rect.size;
        Vector2 spare = ContentOf(sr).rect.size - window;
        float across = pos.X - window.X * Maths.Clamp01(viewPivot.X);
        float down = -pos.Y - window.Y * (1 - Maths.Clamp01(viewPivot.Y));
        return new Vector2(
            spare.X > 0 ? Maths.Clamp01(across / spare.X) : sr.horizontalPosition,
            spare.Y > 0 ? 1 - Maths.Clamp01(down / spare.Y) : sr.verticalPosition);
    }

    /// <summary>Scrolls to <see cref="GetScrollRectFocusOnPosHV"/>, on the axes on which the view scrolls.</summary>
    public static void SetScrollRectFocusOnPos(ScrollView sr, Vector2 viewPivot, Vector2 pos)
    {
        Vector2 focus = GetScrollRectFocusOnPosHV(sr, viewPivot, pos);
        if (sr.horizontal)
            sr.horizontalPosition = focus.X;
        if (sr.vertical)
            sr.verticalPosition = focus.Y;
    }

    /// <summary>Scrolls the point at a fraction of a cell to the point at a fraction of the viewport.</summary>
    public static void SetScrollRectFocusOnCell(ScrollView sr, Vector2 viewPivot, UIRect cell, Vector2 cellPivot) =>
        SetScrollRectFocusOnPos(sr, viewPivot, cell.anchoredPosition + UIManager.GetPivotOffset(cell, cellPivot));

    internal static UIRect ContentOf(ScrollView sr) =>
        sr.content ?? throw new InvalidOperationException($"The scroll view \"{sr.name}\" has no content.");
}
