/*
 * Lets its text overflow once enabled, then re-spaces the glyph quads from left to right whenever
 * the mesh is modified.
 */
using Mox.Util;

namespace Mox.CPNT;

/// <summary>Spreads the glyphs of a one-line text evenly over the width of its size delta.</summary>
internal sealed class UITextLayout : GlyphPlacer
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Target?.horizontalOverflow = HorizontalOverflow.Overflow;
        Target?.verticalOverflow = VerticalOverflow.Overflow;
    }

    private protected override void Place(Text target, Span<GraphicVertex> stream, int glyphCount)
    {
        float spare = target.rect.sizeDelta.X - TextUtil.GetCharsSumWidth(stream, QuadSize);
        // Three glyphs 20 wide in 100 get gaps of 20; too wide a text gets negative ones. Max
        // keeps a lone glyph from dividing by zero.
        float gap = spare / Math.Max(glyphCount - 1, 1);
        float x = target.rect.rect.xMin;
        for (int i = 0; i < glyphCount; i++)
        {
            Span<GraphicVertex> glyph = TextUtil.GetCharVs(stream, i, QuadSize);
            TextUtil.SetV6RefLB(new Vector3(x, glyph[4].position.Y, 0), glyph);
            // Read after the move, so corner 1 gives the glyph's new right edge.
            x = glyph[1].position.X + gap;
        }
    }
}
