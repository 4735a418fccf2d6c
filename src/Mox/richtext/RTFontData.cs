/*
 * Keeps a rich text's font settings in public fields that scenes fill, with a property over each
 * one. The properties pass values straight through, with no range check and no notice of a change.
 */
namespace Mox.RT;

/// <summary>The font and layout settings of a rich text, as scenes hold them.</summary>
[SceneData]
internal sealed class RTFontData
{
    /// <summary>The largest size that a scene can give.</summary>
    public const int MaxSceneFontSize = 300;

    private const int DefaultFontSize = 14;

    public Font? m_Font;
    public int m_FontSize;
    public FontStyle m_FontStyle;
    public Alignment m_Alignment;
    public HorizontalOverflow m_HorizontalOverflow;
    public VerticalOverflow m_VerticalOverflow;
    public float m_LineSpacing;
    public float m_CharSpacing;

    /// <summary>
    /// Builds a new object at each read, so changing the result affects no other holder. Only the
    /// size is set, to 14: the font is null, both spacings are 0 and the enums hold their zero
    /// values.
    /// </summary>
    public static RTFontData defaultFontData => new() { m_FontSize = DefaultFontSize };

    public Font? font { get => m_Font; set => m_Font = value; }
    public int fontSize { get => m_FontSize; set => m_FontSize = value; }
    public FontStyle fontStyle { get => m_FontStyle; set => m_FontStyle = value; }
    public Alignment alignment { get => m_Alignment; set => m_Alignment = value; }
    public HorizontalOverflow horizontalOverflow { get => m_HorizontalOverflow; set => m_HorizontalOverflow = value; }
    public VerticalOverflow verticalOverflow { get => m_VerticalOverflow; set => m_VerticalOverflow = value; }
    public float lineSpacing { get => m_LineSpacing; set => m_LineSpacing = value; }
    public float charSpacing { get => m_CharSpacing; set => m_CharSpacing = value; }
}
