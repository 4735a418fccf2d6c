namespace Mox.RT;

/// <summary>A cell that stands in a line. It can be underlined, struck through and clicked.</summary>
internal abstract class RTElement(RTGenerationSettings settings) : RTCell
{
    private static readonly Vector2 LineFill = new(1, 0.1f);

    public RTGenerationSettings settings { get; } = settings;

    public override void CheckClick(Vector2 point, Action<string> report)
    {
        if (settings.click && rect.Contains(point))
            report(settings.clickData!);
    }

    protected override void OnAddToParent()
    {
        if (settings.underline)
            AddLine(settings.underlineColor, settings.underlineSize, level: 0);
        if (settings.deleteline)
            AddLine(settings.deletelineColor, settings.deletelineSize, level: 0.5f);
    }

    private void AddLine(Color lineColor, float thickness, float level)
    {
        var line = new RTPixel(settings) { color = lineColor };
        AddChild(line);
        line.SetFill(LineFill);
        if (thickness > 0)
            line.Height = thickness;
        line.SetAnchor(new Vector2(0, level));
    }
}
