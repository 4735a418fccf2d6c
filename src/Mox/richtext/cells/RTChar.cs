using Mox.Pool;

namespace Mox.RT;

/// <summary>
/// A character: as wide as its advance and as high as a line of its font size. It asks the font for its quad only
/// when that is needed, so it holds no texture coordinates that could go stale.
/// </summary>
internal sealed class RTChar : RTElement
{
    private static readonly ObjectPool<RTChar> Spares = new(null, null);

    private Glyph? _glyph;
    private float _descent;

    public static RTChar Make(RTGenerationSettings settings, in RTLevelSettings level, Glyph glyph)
    {
        Font font = settings.font!;
        float scale = (float)level.fontSize / font.fontSize;
        float advance = glyph.Advance * font.SizeOrOwn(level.fontSize);

        RTChar cell = Spares.Get();
        cell.settings = settings;
        cell.level = level;
        cell.color = level.color;
        cell._glyph = glyph;
        cell._descent = scale * (font.lineHeight - font.ascent);
        cell.rect = new Rect(0, -cell._descent, advance, scale * font.lineHeight);
        return cell;
    }

    public override void AddToUIVertex(List<GraphicVertex> verts)
    {
        Font font = settings.font!;
        var pen = new Vector2(rect.x, rect.y + _descent);
        font.Place(_glyph!, font.SizeOrOwn(level.fontSize), pen, settings.scaleFactor).AddTo(verts, color);
        base.AddToUIVertex(verts);
    }

    public override void Dispose()
    {
        base.Dispose();
        _glyph = null;
        Spares.Release(this);
    }
}
