/*
 * Applies a tag level to one cell: joining a parent adds its line pieces as children, which RTCell
 * then moves and disposes with it. Settings and level must be set before that.
 */
namespace Mox.RT;

/// <summary>A cell that stands in a line. It can be underlined, struck through and clicked.</summary>
internal abstract class RTElement : RTCell
{
    private static readonly Vector2 LineFill = new(1, 0.1f);

    protected RTGenerationSettings settings = null!;
    protected RTLevelSettings level;

    public override void CheckClick(Vector2 point, Action<string> report)
    {
        if (level.clickData is { } data && rect.Contains(point))
            report(data);
    }

    public override void Dispose()
    {
        base.Dispose();
        (settings, level) = (null!, default);
    }

    protected override void OnAddToParent()
    {
        if (level.underline)
            AddLine(level.underlineColor, level.underlineSize, anchorY: 0);
        if (level.deleteline)
            AddLine(level.deletelineColor, level.deletelineSize, anchorY: 0.5f);
    }

    private void AddLine(Color32 lineColor, float thickness, float anchorY)
    {
        RTPixel line = RTPixel.Make(settings, lineColor);
        // Added first, because SetFill and SetAnchor do nothing without a parent. A 40 by 20 cell
        // gets a 40 by 2 line.
        AddChild(line);
        line.SetFill(LineFill);
        // Zero or less keeps the tenth of the cell's height.
        if (thickness > 0)
            line.Height = thickness;
        line.SetAnchor(new Vector2(0, anchorY));
    }
}
