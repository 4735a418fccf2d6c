using System.Diagnostics.CodeAnalysis;

namespace Mox.RT;

/// <summary>What rich text asks of the engine's alignments and fonts.</summary>
internal static class RTUtil
{
    /// <summary>A number that is none of the nine alignments gives the bottom left.</summary>
    public static Vector2 GetTextAnchorPivot(Alignment anchor) => Enum.IsDefined(anchor) ? anchor.Pivot() : default;

    /// <summary>Looks up one 16-bit code unit, so that half of a surrogate pair has no glyph.</summary>
    public static bool TryGetCharInfo(
        char character, [NotNullWhen(true)] out Glyph? glyph, Font font, int size, FontStyle style) =>
        (glyph = font.Find(character, size, style)) is not null;
}
