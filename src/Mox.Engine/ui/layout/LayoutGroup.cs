namespace Engine;

/// <summary>Places the active children of its object. It anchors them at its top left corner.</summary>
public abstract class LayoutGroup : LayoutComponent
{
    private (int Pass, Axis Axis) _measuredFor = (-1, default);
    private LayoutHint _content;

    /// <summary>The margins inside its rectangle: left, top, right, bottom.</summary>
    public Vector4 padding { get; set => Change(ref field, value); }

    /// <summary>Where the children go when they do not fill it.</summary>
    public Alignment alignment { get; set => Change(ref field, value); }

    /// <summary>The children that it places, as of the last measuring.</summary>
    private protected List<UIRect> Cells { get; } = [];

    internal static LayoutGroup? On(Transform node) =>
        node.GetComponent<LayoutGroup>() is { IsRunning: true } group ? group : null;

    internal sealed override LayoutHint Measure(Axis axis)
    {
        MeasureOnce(axis);
        float margins = Margins(axis);
        return _content with { Min = _content.Min + margins, Preferred = _content.Preferred + margins };
    }

    /// <summary>Places the children on one axis, and then theirs.</summary>
    internal void Arrange(Axis axis)
    {
        MeasureOnce(axis);
        PlaceCells(axis, _content);
        foreach (Transform child in transform.Children)
        {
            if (child is not UIRect { sceneObject.activeInHierarchy: true } inner)
                continue;
            if (IsIgnored(inner))
                ContentFitter.Fit(inner, axis);
            On(inner)?.Arrange(axis);
        }
    }

    /// <summary>What the cells need on one axis, without the padding.</summary>
    private protected abstract LayoutHint MeasureCells(Axis axis);

    private protected abstract void PlaceCells(Axis axis, LayoutHint content);

    /// <summary>The size of its rectangle inside the padding.</summary>
    private protected float Room(Axis axis) => rect.rect.size.Along(axis) - Margins(axis);

    /// <summary>How far from the left or top padding the alignment puts something of this size.</summary>
    private protected float AlignedOffset(Axis axis, float size) =>
        (Room(axis) - size) * (axis == Axis.Horizontal ? alignment.Pivot().X : 1 - alignment.Pivot().Y);

    /// <summary>Puts a cell so far from the left or top padding.</summary>
    private protected void Place(UIRect cell, Axis axis, float offset, float size)
    {
        float pivot = axis == Axis.Horizontal
            ? padding.X + offset + size * cell.pivot.X
            : -(padding.Y + offset + size * (1 - cell.pivot.Y));
        cell.Pin(axis, anchor: axis == Axis.Horizontal ? 0 : 1, pivot, size);
    }

    private static bool IsIgnored(UIRect child) =>
        child.GetComponent<LayoutSize>() is { IsRunning: true, ignoreLayout: true };

    private float Margins(Axis axis) => axis == Axis.Horizontal ? padding.X + padding.Z : padding.Y + padding.W;

    // Every group above asks, and so does its own placing; without this, nested groups would measure many times over.
    private void MeasureOnce(Axis axis)
    {
        (int, Axis) pass = (World.Current.UI.Layouts.Passes, axis);
        if (_measuredFor == pass)
            return;
        _measuredFor = pass;

        Cells.Clear();
        foreach (Transform child in transform.Children)
        {
            if (child is UIRect { sceneObject.activeInHierarchy: true } cell && !IsIgnored(cell))
                Cells.Add(cell);
        }

        _content = MeasureCells(axis);
    }
}
