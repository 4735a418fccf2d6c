using Mox.Util;

namespace Mox.CPNT;

/// <summary>
/// Adds space between the glyphs of a text, which keeps the edge or the middle that it is aligned by. The space adds up
/// over all the lines, so it suits texts of one line.
/// </summary>
internal sealed class UITextSpacing : GlyphPlacer
{
    /// <summary>In the text's own units.</summary>
    public float textSpacing { get; set => Change(ref field, value); } = 1;

    private protected override void Place(Text target, Span<GraphicVertex> stream, int glyphCount)
    {
        float formerRight = BoundsOf(stream).xMax;
        for (int i = 1; i < glyphCount; i++)
            TextUtil.AddOffset(TextUtil.GetCharVs(stream, i, QuadSize), new Vector3(i * textSpacing, 0, 0));

        float back = target.alignment.Pivot().X switch
        {
            0 => 0,
            1 => (glyphCount - 1) * textSpacing,
            _ => (BoundsOf(stream).xMax - formerRight) / 2,
        };
        TextUtil.AddOffset(stream, new Vector3(-back, 0, 0));
    }
}
