namespace Engine;

/// <summary>Places children one after another in a row or a column.</summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly Axis _direction;
    private readonly List<LayoutHint> _hints = [];

    private protected LineLayout(Axis direction) => _direction = direction;

    /// <summary>The gap between neighbours.</summary>
    public float spacing { get; set => Change(ref field, value); }

    /// <summary>
    /// Gives each child the width that its components ask for; otherwise it keeps the one that it has.
    /// </summary>
    public bool controlWidth { get; set => Change(ref field, value); }

    /// <summary>
    /// Gives each child the height that its components ask for; otherwise it keeps the one that it has.
    /// </summary>
    public bool controlHeight { get; set => Change(ref field, value); }

    /// <summary>Widens the children to fill its width. This implies <see cref="controlWidth"/>.</summary>
    public bool expandWidth { get; set => Change(ref field, value); }

    /// <summary>Heightens the children to fill its height. This implies <see cref="controlHeight"/>.</summary>
    public bool expandHeight { get; set => Change(ref field, value); }

    private protected sealed override LayoutHint MeasureCells(Axis axis)
    {
        _hints.Clear();
        Vector3 total = default;
        foreach (UIRect cell in Cells)
        {
            LayoutHint hint = MeasureCell(cell, axis);
            _hints.Add(hint);
            var wish = new Vector3(hint.Min, hint.Preferred, hint.Flexible);
            total = axis == _direction ? total + wish : Vector3.Max(total, wish);
        }

        float gaps = axis == _direction ? spacing * Math.Max(Cells.Count - 1, 0) : 0;
        return new LayoutHint(total.X + gaps, total.Y + gaps, total.Z);
    }

    private protected sealed override void PlaceCells(Axis axis, LayoutHint content)
    {
        if (axis == _direction)
            PlaceAlong(axis, content);
        else
            PlaceAcross(axis);
    }

    private LayoutHint MeasureCell(UIRect cell, Axis axis)
    {
        (bool controls, bool expands) =
            axis == Axis.Horizontal ? (controlWidth, expandWidth) : (controlHeight, expandHeight);
        if (controls || expands)
        {
            LayoutHint hint = LayoutHint.Of(cell, axis);
            return expands ? hint with { Flexible = MathF.Max(hint.Flexible, 1) } : hint;
        }

        ContentFitter.Fit(cell, axis);
        float size = cell.rect.size.Along(axis);
        return new LayoutHint(size, size, Flexible: 0);
    }

    private void PlaceAlong(Axis axis, LayoutHint content)
    {
        float room = Room(axis);
        float granted = Maths.InverseLerp(content.Min, content.Preferred, room);
        float spare = content.Flexible > 0 ? MathF.Max(room - content.Preferred, 0) : 0;
        float offset = AlignedOffset(axis, float.Lerp(content.Min, content.Preferred, granted) + spare);
        for (int i = 0; i < Cells.Count; i++)
        {
            float size = Maths.Lerp(_hints[i].Min, _hints[i].Preferred, granted);
            if (spare > 0)
                size += spare * _hints[i].Flexible / content.Flexible;
            Place(Cells[i], axis, offset, size);
            offset += size + spacing;
        }
    }

    private void PlaceAcross(Axis axis)
    {
        float room = Room(axis);
        for (int i = 0; i < Cells.Count; i++)
        {
            float size = Maths.Clamp(room, _hints[i].Min, _hints[i].Flexible > 0 ? room : _hints[i].Preferred);
            Place(Cells[i], axis, AlignedOffset(axis, size), size);
        }
    }
}
