using SkiaSharp;

namespace Engine;

/// <summary>
/// A character of a font in one style, at no size yet. It says nothing of the atlas, so a layout can keep it for as
/// long as it likes.
/// </summary>
/// <param name="number">Tells it from the font's other glyphs.</param>
/// <param name="advance">How far it moves the pen, as a fraction of the font size.</param>
internal sealed class Glyph(int number, float advance)
{
    public int Number => number;
    public float Advance => advance;

    /// <summary>Where its outline comes from; null for white space and for the full block.</summary>
    public SKTypeface? Face { get; init; }

    public ushort IndexInFace { get; init; }

    /// <summary>The style that was asked for. What the face lacks of it is imitated.</summary>
    public FontStyle Style { get; init; }

    /// <summary>Whether it fills its whole place in the line.</summary>
    public bool IsSolid { get; init; }
}
