namespace Mox.RT;

/// <summary>
/// A character: as wide as its advance and as high as a line of its font size. It asks the font for its quad only
/// when that is needed, so it holds no texture coordinates that could go stale.
/// </summary>
internal sealed class RTChar : RTElement
{
    private readonly Glyph _glyph;
    private readonly float _descent;

    public RTChar(RTGenerationSettings settings, Glyph glyph) : base(settings)
    {
        Font font = settings.font!;
        float k = (float)settings.fontSize / font.fontSize;
        _glyph = glyph;
        _descent = k * (font.lineHeight - font.ascent);
        color = settings.color;
        rect = new Rect(0, -_descent, glyph.Advance * font.SizeOrOwn(settings.fontSize), k * font.lineHeight);
    }

    public override void AddToUIVertex(List<GraphicVertex> verts)
    {
        Font font = settings.font!;
        var pen = new Vector2(rect.x, rect.y + _descent);
        font.Place(_glyph, font.SizeOrOwn(settings.fontSize), pen, settings.scaleFactor).AddTo(verts, color);
        base.AddToUIVertex(verts);
    }
}
