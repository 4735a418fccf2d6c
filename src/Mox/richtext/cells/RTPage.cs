using Mox.Pool;

namespace Mox.RT;

/// <summary>
/// The cells of a rich text, in text order, and their layout: a line takes cells until one does not fit.
/// </summary>
internal sealed class RTPage : RTCell
{
    private const float Unlimited = float.MaxValue;

    // A box that was sized to fit a text still fits it after rounding.
    private const float Slack = 1e-3f;

    public const int MaxCells = 1 << 17;

    private readonly List<RTPageLine> lines = ListPool<RTPageLine>.Get();
    private readonly Vector2 Pivot;
    private readonly Vector2 Space;
    private readonly float EmptyHeight;
    private readonly float widthMax;
    private readonly float heightMax;
    private Vector2? pSize;

    public RTPage(RTGenerationSettings settings)
    {
        static float Limit(float extent, bool overflows) => overflows || extent == 0 ? Unlimited : extent + Slack;

        Pivot = settings.textPivot;
        Space = new Vector2(settings.charSpacing, settings.lineSpacing);
        EmptyHeight = settings.fontSize;
        rect = new Rect(Vector2.Zero, settings.extents);
        widthMax = Limit(Width, settings.horizontalOverflow == HorizontalOverflow.Overflow);
        heightMax = Limit(Height, settings.verticalOverflow == VerticalOverflow.Overflow);
    }

    /// <summary>
    /// A text from another player can be of any length, and every cell may become a quad or an object.
    /// </summary>
    public bool IsFull => Children.Length >= MaxCells;

    public bool IsPlaced { get; private set; }

    /// <summary>
    /// The size of the block of lines, with the spacing after each last cell and after the last line.
    /// </summary>
    public Vector2 PreferredSize => pSize ??= CalcLayout();

    /// <summary>Setting it places the cells. A box that is too small for them grows to the right and upward.</summary>
    public override Vector2 Position
    {
        get => rect.min;
        set
        {
            Vector2 block = PreferredSize;
            rect = new Rect(value, Vector2.Max(rect.size, block));
            IsPlaced = true;

            Vector2 start = value + (rect.size - block) * Pivot;
            for (int i = lines.Count - 1; i >= 0; i--)
            {
                RTPageLine line = lines[i];
                PlaceCells(line, start with { X = start.X + (block.X - line.width) * Pivot.X });
                start.Y += line.height + Space.Y;
            }
        }
    }

    // The line breaks in this range have nothing to show.
    protected override ReadOnlySpan<RTCell> ShownChildren => Children[..(lines.Count == 0 ? 0 : lines[^1].End)];

    public override void Dispose()
    {
        ListPool<RTPageLine>.Release(lines);
        base.Dispose();
    }

    /// <summary>Breaks the cells into lines, as far as the box holds them, and gives the size of their block.</summary>
    private Vector2 CalcLayout()
    {
        ReadOnlySpan<RTCell> cells = Children;
        Vector2 size = default;
        var line = new RTPageLine(0, 0, 0, EmptyHeight);

        void Close(int next)
        {
            lines.Add(line);
            size = new Vector2(MathF.Max(size.X, line.width), size.Y + line.height + Space.Y);
            line = new RTPageLine(next, next, 0, EmptyHeight);
        }

        while (line.End < cells.Length)
        {
            // Even a cell that goes on to the next line raises this one.
            RTCell cell = cells[line.End];
            line.height = MathF.Max(line.height, cell.Height);
            if (size.Y + line.height > heightMax)
                break;

            if (cell is RTWarp)
            {
                Close(line.End + 1);
            }
            else if (!(line.width + cell.Width > widthMax))
            {
                line.End++;
                line.width += cell.Width + Space.X;
            }
            else if (line.End > line.Start)
            {
                Close(line.End);
            }
            else
            {
                // The cell fits on no line, so nothing after it is shown.
                if (HeightOfEmptyLines(size.Y, line.height) is { } height)
                {
                    line.height = height;
                    Close(line.End);
                }

                break;
            }
        }

        if (line.End > line.Start)
            Close(line.End);
        return size;
    }

    /// <summary>
    /// A cell that is wider than the box leaves one empty line after another until the box is full. This is their
    /// height together, or null if they would never fill it.
    /// </summary>
    private float? HeightOfEmptyLines(float used, float lineHeight)
    {
        double step = lineHeight + Space.Y;
        return heightMax < Unlimited && step > 0
            ? (float)(Math.Floor((heightMax - used - lineHeight) / step) * step + lineHeight)
            : null;
    }

    private void PlaceCells(RTPageLine line, Vector2 corner)
    {
        foreach (RTCell cell in Children[line.Start..line.End])
        {
            cell.Position = corner;
            corner.X += cell.Width + Space.X;
        }
    }

    /// <summary>A line holds the page's children from <c>Start</c> up to, but not including, <c>End</c>.</summary>
    private record struct RTPageLine(int Start, int End, float width, float height);
}
