namespace Engine;

/// <summary>Gives children one size and places them in rows, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 cellSize { get; set => Change(ref field, value); } = new(100);

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 spacing { get; set => Change(ref field, value); }

    /// <summary>The number of columns; 0 means as many as fit.</summary>
    public int columns { get; set => Change(ref field, value); }

    /// <summary>
    /// When above 0, and <see cref="columns"/> is not: the number of rows. Cells then run down each column.
    /// </summary>
    public int rows { get; set => Change(ref field, value); }

    private bool RunsDown => columns <= 0 && rows > 0;

    private protected override LayoutHint MeasureCells(Axis axis)
    {
        if (axis == Axis.Horizontal && columns <= 0 && rows <= 0)
        {
            int square = (int)MathF.Ceiling(MathF.Sqrt(Cells.Count));
            return new LayoutHint(Extent(axis, Math.Min(square, 1)), Extent(axis, square));
        }

        float extent = Extent(axis, CountAlong(axis));
        return new LayoutHint(extent, extent);
    }

    private protected override void PlaceCells(Axis axis, LayoutHint content)
    {
        float start = AlignedOffset(axis, Extent(axis, CountAlong(axis)));
        float stride = (cellSize + spacing).Along(axis);
        int perLine = CellsPerLine();
        for (int i = 0; i < Cells.Count; i++)
        {
            int place = IsLineAxis(axis) ? i % perLine : i / perLine;
            Place(Cells[i], axis, start + stride * place, cellSize.Along(axis));
        }
    }

    private bool IsLineAxis(Axis axis) => RunsDown == (axis == Axis.Vertical);

    private int CellsPerLine()
    {
        // The hair's breadth keeps rounding from costing a column that fits exactly.
        float fitting = (Room(Axis.Horizontal) + spacing.X + 0.001f) / (cellSize.X + spacing.X);
        return Math.Clamp(columns > 0 ? columns : rows > 0 ? rows : (int)fitting, 1, Math.Max(Cells.Count, 1));
    }

    private int CountAlong(Axis axis)
    {
        int perLine = CellsPerLine();
        return IsLineAxis(axis) ? Math.Min(perLine, Cells.Count) : (Cells.Count + perLine - 1) / perLine;
    }

    private float Extent(Axis axis, int count) =>
        count * cellSize.Along(axis) + Math.Max(count - 1, 0) * spacing.Along(axis);
}
