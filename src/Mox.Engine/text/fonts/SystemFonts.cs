using SkiaSharp;

namespace Engine;

/// <summary>The fonts that are installed on the machine. They are opened when first asked for, and stay open.</summary>
internal static class SystemFonts
{
    // Where Chinese and Japanese share a character but draw it differently, the Chinese form is wanted.
    private static readonly string[] Languages = ["zh-CN"];

    private static readonly Dictionary<FontStyle, SKTypeface> SansByStyle = [];
    private static readonly Dictionary<FontStyle, List<SKTypeface>> FallbacksByStyle = [];

    public static SKTypeface Sans(FontStyle style)
    {
        if (!SansByStyle.TryGetValue(style, out SKTypeface? face))
        {
            string family = OperatingSystem.IsLinux() ? "sans-serif" : "Arial";
            face = SKFontManager.Default.MatchFamily(family, Describe(style)) ?? SKTypeface.Default;
            SansByStyle[style] = face;
        }

        return face;
    }

    /// <summary>A face that has the character, or null when the machine has none.</summary>
    public static SKTypeface? Covering(int codePoint, FontStyle style)
    {
        if (!FallbacksByStyle.TryGetValue(style, out List<SKTypeface>? known))
            FallbacksByStyle[style] = known = [Sans(style)];

        // Asking the system is slow, and the face that had one character of a script mostly has the next one too.
        foreach (SKTypeface face in known)
        {
            if (GlyphPainter.IndexOf(face, codePoint) != 0)
                return face;
        }

        SKTypeface? found = SKFontManager.Default.MatchCharacter(null, Describe(style), Languages, codePoint);
        if (found is null || GlyphPainter.IndexOf(found, codePoint) == 0)
            return null;
        known.Add(found);
        return found;
    }

    private static SKFontStyle Describe(FontStyle style) => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };
}
