namespace Engine;

/// <summary>How a text is to be set.</summary>
/// <param name="Font">Where its glyphs come from.</param>
/// <param name="Size">The font size, in the units of the box; 0 for the font's own.</param>
/// <param name="Style">Its weight and slant.</param>
/// <param name="LineSpacing">The distance between lines, in line heights.</param>
internal readonly record struct TextSettings(Font Font, int Size, FontStyle Style, float LineSpacing)
{
    public Rect Box { get; init; }
    public Alignment Alignment { get; init; }

    /// <summary>Whether lines are wrapped at the width of the box.</summary>
    public bool Wraps { get; init; }

    /// <summary>Whether the lines below the box are left out.</summary>
    public bool Truncates { get; init; }
}
