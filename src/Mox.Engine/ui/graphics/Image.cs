namespace Engine;

/// <summary>Shows a sprite, whole or partly filled. Without one it is a plain rectangle of its colour.</summary>
public class Image : Graphic
{
    public Sprite? sprite
    {
        get => field is { IsAlive: true } ? field : null;
        set => ChangeMeshAndLayout(ref field, value);
    }

    /// <summary>
    /// Whether the borders of a sprite that has some keep their size, so that only the middle stretches.
    /// </summary>
    public bool sliced { get; set => ChangeMeshAndLayout(ref field, value); } = true;

    /// <summary>How much of it is shown, from 0 to 1.</summary>
    public float fillAmount { get; set => ChangeMesh(ref field, Maths.Saturate(value)); } = 1;

    public FillShape fillShape { get; set => ChangeMesh(ref field, value); }

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool fillReverse { get; set => ChangeMesh(ref field, value); }

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float fillStartAngle { get; set => ChangeMesh(ref field, float.IsFinite(value) ? value : 0); }

    public override Texture? mainTexture => sprite?.texture;

    private Rect SpriteUv => sprite?.uvRect ?? Rect.Unit;

    /// <summary>The widths of the left and bottom borders, and those of the right and top ones.</summary>
    private (Vector2 Low, Vector2 High) Borders =>
        sliced && sprite is { border: var border } ? (new(border.X, border.W), new(border.Z, border.Y)) : default;

    /// <summary>Gives its rectangle the size of the sprite, a unit for each pixel.</summary>
    public void SizeToSprite()
    {
        if (sprite is { } shown)
            rect.SetSize(shown.rect.size);
    }

    internal override LayoutHint Measure(Axis axis)
    {
        if (sprite is not { } shown)
            return LayoutHint.None;
        Vector2 borders = Borders.Low + Borders.High;
        return new LayoutHint(Min: 0, Preferred: (borders == default ? shown.rect.size : borders).Along(axis));
    }

    protected override void FillMesh(GraphicMesh mesh)
    {
        Rect area = SnappedRect;
        if (!(area.width > 0 && area.height > 0) || fillAmount == 0)
            return;
        if (fillShape == FillShape.Radial && fillAmount < 1)
            AddWedges(mesh, area);
        else
            AddSlices(mesh, area);
    }

    private void AddSlices(GraphicMesh mesh, Rect area)
    {
        Span<Slice> columns = stackalloc Slice[3];
        Span<Slice> rows = stackalloc Slice[3];
        rows = rows[..Cut(area, Axis.Vertical, rows)];
        foreach (Slice column in columns[..Cut(area, Axis.Horizontal, columns)])
        {
            foreach (Slice row in rows)
            {
                mesh.AddRect(
                    Rect.FromCorners(new(column.From, row.From), new(column.To, row.To)),
                    color,
                    Rect.FromCorners(new(column.UvFrom, row.UvFrom), new(column.UvTo, row.UvTo)));
            }
        }
    }

    /// <summary>Cuts one axis at the borders, keeps what is filled, and says how many slices are left.</summary>
    private int Cut(Rect area, Axis axis, Span<Slice> slices)
    {
        (float start, float end) = (area.min.Along(axis), area.max.Along(axis));
        (float uvStart, float uvEnd) = (SpriteUv.min.Along(axis), SpriteUv.max.Along(axis));
        (float low, float high) = (Borders.Low.Along(axis), Borders.High.Along(axis));
        float uvPerPixel = low + high > 0 ? (uvEnd - uvStart) / sprite!.rect.size.Along(axis) : 0;
        float squeeze = MathF.Min(1, (end - start) / (low + high));
        ReadOnlySpan<float> cuts = [start, start + low * squeeze, end - high * squeeze, end];
        ReadOnlySpan<float> uvCuts = [uvStart, uvStart + low * uvPerPixel, uvEnd - high * uvPerPixel, uvEnd];

        bool isFillAxis = fillShape == (axis == Axis.Horizontal ? FillShape.Horizontal : FillShape.Vertical);
        float empty = isFillAxis ? (end - start) * (1 - fillAmount) : 0;
        (float filledFrom, float filledTo) = fillReverse ? (start + empty, end) : (start, end - empty);

        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            var whole = new Slice(cuts[i], cuts[i + 1], uvCuts[i], uvCuts[i + 1]);
            (float from, float to) = (MathF.Max(whole.From, filledFrom), MathF.Min(whole.To, filledTo));
            if (to > from)
                slices[count++] = new Slice(from, to, whole.UvAt(from), whole.UvAt(to));
        }

        return count;
    }

    // A wedge is a quad with a doubled corner, because modifiers walk a mesh quad by quad.
    private void AddWedges(GraphicMesh mesh, Rect area)
    {
        float sweep = fillAmount * 360;
        float angle = Maths.Repeat(fillReverse ? fillStartAngle - sweep : fillStartAngle, 360);
        float end = angle + sweep;
        GraphicVertex center = VertexAt(area, new Vector2(0.5f));
        for (float corner = 45; angle < end; corner += 90)
        {
            if (corner <= angle)
                continue;
            GraphicVertex first = VertexAt(area, EdgeAt(angle));
            angle = MathF.Min(corner, end);
            GraphicVertex last = VertexAt(area, EdgeAt(angle));
            mesh.AddQuad([center, first, last, last]);
        }
    }

    /// <summary>Where a clock hand at this angle leaves the unit square.</summary>
    private static Vector2 EdgeAt(float degrees)
    {
        (float x, float y) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private GraphicVertex VertexAt(Rect area, Vector2 fraction) =>
        new(new Vector3(area.min + area.size * fraction, 0), color, SpriteUv.min + SpriteUv.size * fraction);

    private readonly record struct Slice(float From, float To, float UvFrom, float UvTo)
    {
        public float UvAt(float place) => float.Lerp(UvFrom, UvTo, (place - From) / (To - From));
    }
}
