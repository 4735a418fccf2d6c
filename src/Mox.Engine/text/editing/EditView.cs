namespace Engine;

/// <summary>
/// Draws a text as the line of an input field: scrolled to the caret, cut off at the sides, and with the marks of
/// editing. Places are indexes into the text.
/// </summary>
internal sealed class EditView
{
    private const float CaretWidth = 1;

    private float _scroll;

    /// <summary>Null while the line is not being edited.</summary>
    public int? Caret { get; set; }

    /// <summary>The caret blinks.</summary>
    public bool ShowsCaret { get; set; }

    public (int Start, int End) Selection { get; set; }
    public Color SelectionColor { get; set; }

    /// <summary>What an input method has not finished yet. It is underlined.</summary>
    public (int Start, int End) Composition { get; set; }

    /// <summary>How far right of its place in the layout the line was last drawn.</summary>
    public float Shift { get; private set; }

    /// <summary>Where the caret was last, in the text's own space.</summary>
    public Rect CaretArea { get; private set; }

    public void Draw(Text label, Span<GraphicVertex> glyphs, GraphicMesh mesh)
    {
        Typesetter layout = label.Typesetter;
        float scale = label.pixelsPerUnit;
        float OnPixel(float x) => MathF.Round(x * scale) / scale;

        Rect box = label.rect.rect;
        Rect caret = layout.CaretAt(Caret ?? 0);
        Shift = OnPixel(ScrollTo(caret.x, layout.Lines[0].Area, box));
        (float left, float right) = (OnPixel(box.xMin), OnPixel(box.xMax));

        void AddMark(Rect area, Color color)
        {
            GlyphQuad quad = label.font.PlaceSolid(area, scale);
            mesh.AddRect(quad.Area, color, quad.Uv);
        }

        Rect AreaOf((int Start, int End) range)
        {
            float XOf(int place) => Maths.Clamp(layout.CaretAt(place).x + Shift, left, right);
            return caret with { x = XOf(range.Start), width = XOf(range.End) - XOf(range.Start) };
        }

        if (Selection.End > Selection.Start)
            AddMark(AreaOf(Selection), SelectionColor);
        for (int i = 0; i < glyphs.Length; i += 4)
            AddBetween(glyphs.Slice(i, 4), left, right, mesh);
        if (Composition.End > Composition.Start)
            AddMark(AreaOf(Composition) with { height = CaretWidth }, label.color);

        float width = MathF.Max(OnPixel(CaretWidth), 1 / scale);
        CaretArea = caret with { x = MathF.Min(OnPixel(caret.x + Shift), right - width), width = width };
        if (Caret is not null && ShowsCaret)
            AddMark(CaretArea, label.color);
    }

    /// <summary>Scrolls no further than it must to show the caret, and gives the shift that results.</summary>
    private float ScrollTo(float caret, Rect line, Rect box)
    {
        float excess = line.width - box.width;
        float inLine = caret - line.x;
        _scroll = Maths.Clamp(Maths.Clamp(_scroll, inLine - box.width, inLine), 0, MathF.Max(excess, 0));
        return excess > 0 ? box.x - line.x - _scroll : 0;
    }

    private void AddBetween(Span<GraphicVertex> quad, float left, float right, GraphicMesh mesh)
    {
        (float xMin, float xMax) = (quad[0].position.X + Shift, quad[1].position.X + Shift);
        (float uMin, float uMax) = (quad[0].uv0.X, quad[1].uv0.X);
        if (xMax <= left || xMin >= right)
            return;

        foreach (ref GraphicVertex corner in quad)
        {
            corner.position.X = Maths.Clamp(corner.position.X + Shift, left, right);
            corner.uv0.X = Maths.Lerp(uMin, uMax, Maths.InverseLerp(xMin, xMax, corner.position.X));
        }

        mesh.AddQuad(quad);
    }
}
