using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A typeface that can be drawn at any size. Characters that it lacks come from the fonts of the machine.
/// </summary>
public sealed class Font : Asset
{
    /// <summary>The path of the built-in font among the built-in resources.</summary>
    internal const string BuiltInPath = "Arial.ttf";

    /// <summary>A character that every font has, and that is solid all over.</summary>
    internal const char FullBlock = '\u2588';

    /// <summary>Above this size there are no glyphs.</summary>
    internal const int MaxSize = 1000;

    private const int SpacesInATab = 4;
    private const float UsualAdvance = 0.6f;

    private readonly SKTypeface? _ownFace;
    private readonly Dictionary<int, Glyph?> _glyphs = [];
    private (float Ascent, float Height)? _line;
    private GlyphAtlas? _atlas;

    /// <summary>The machine's sans font.</summary>
    internal Font() => name = "Arial";

    /// <exception cref="InvalidDataException">The bytes are not a font.</exception>
    internal Font(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        _ownFace = SKTypeface.FromData(data);
        if (_ownFace is not { GlyphCount: > 0 })
            throw new InvalidDataException("expected a TrueType or OpenType font");
    }

    /// <summary>
    /// Says that a font's texture has grown or been emptied: its earlier texture coordinates are stale.
    /// </summary>
    internal static event Action<Font>? TextureRebuilt;

    /// <summary>The font of texts that have no other: the machine's sans font.</summary>
    public static Font builtIn => World.Current.BuiltInFont;

    /// <summary>The size that stands in for a size of 0.</summary>
    public int fontSize => 16;

    /// <summary>From the top of a line down to its baseline, at the font's own size.</summary>
    public float ascent => Line.Ascent * fontSize;

    /// <summary>The height of a line, at the font's own size.</summary>
    public float lineHeight => Line.Height * fontSize;

    /// <summary>The picture that holds the glyphs in use. It is white, and its bottom-left corner is clear.</summary>
    public Texture texture => Atlas.Texture;

    /// <summary>
    /// Counts the times that the texture was rebuilt. Quads are right only if it is the same after making them.
    /// </summary>
    internal int TextureVersion { get; private set; }

    /// <summary>A part of the texture that is solid all over: the picture of <see cref="FullBlock"/>.</summary>
    internal Rect SolidUv => Atlas.SolidUv;

    internal HashSet<FontWatch> Watches { get; } = [];

    private (float Ascent, float Height) Line => _line ??= GlyphPainter.LineOf(FaceFor(FontStyle.Normal));

    private GlyphAtlas Atlas
    {
        get
        {
            EnsureAlive();
            return _atlas ??= new GlyphAtlas(name, AnnounceRebuild);
        }
    }

    /// <summary>Draws characters into the texture ahead of their use, at a size in pixels.</summary>
    public void RequestCharacters(string? characters, int size = 0, FontStyle style = FontStyle.Normal)
    {
        foreach (Rune character in (characters ?? "").EnumerateRunes())
        {
            if (Find(character.Value, size, style) is { } glyph)
                Place(glyph, SizeOrOwn(size), Vector2.Zero, 1);
        }
    }

    internal static void Import(AssetSource source) => source.Add(source.Name, new Font(source.Content));

    internal int SizeOrOwn(int size) => size == 0 ? fontSize : size;

    /// <summary>The glyph of a character; null when no font has one, or none can be drawn at that size.</summary>
    internal Glyph? Find(int codePoint, int size, FontStyle style)
    {
        if (size is < 0 or > MaxSize)
            return null;

        style &= FontStyle.BoldItalic;
        int number = codePoint << 2 | (int)style;
        if (!_glyphs.TryGetValue(number, out Glyph? glyph))
            _glyphs[number] = glyph = Load(number, codePoint, style);
        return glyph;
    }

    /// <summary>The quad of a glyph, with its edges on whole pixels. This may rebuild the texture.</summary>
    /// <param name="glyph">One of this font's glyphs.</param>
    /// <param name="size">The font size, in units.</param>
    /// <param name="pen">Where the glyph starts on its baseline, in units.</param>
    /// <param name="scale">The pixels in a unit.</param>
    internal GlyphQuad Place(Glyph glyph, float size, Vector2 pen, float scale)
    {
        if (glyph.Face is not null && Atlas.Place(glyph, size * scale, pen * scale) is { } inPixels)
            return inPixels with { Area = new Rect(inPixels.Area.min / scale, inPixels.Area.size / scale) };

        float width = glyph.Advance * size;
        if (glyph.IsSolid)
        {
            float descent = (Line.Height - Line.Ascent) * size;
            return PlaceSolid(new Rect(pen.X, pen.Y - descent, width, Line.Height * size), scale);
        }

        // White space shows nothing, but has an area so that the gaps of a link can be clicked.
        return new GlyphQuad(Snap(new Rect(pen.X, pen.Y, width, size / 2), scale), default);
    }

    /// <summary>A solid quad on whole pixels, and at least one pixel high.</summary>
    internal GlyphQuad PlaceSolid(Rect area, float scale) => new(Snap(area, scale), SolidUv);

    private protected override void Release()
    {
        if (_atlas is not null)
            AnnounceRebuild();
        _glyphs.Clear();
        _atlas?.Texture.EndLife();
        _atlas = null;
        _ownFace?.Dispose();
    }

    private static Rect Snap(Rect area, float scale)
    {
        Vector2 min = GlyphAtlas.NearestPixel(area.min * scale);
        Vector2 far = GlyphAtlas.NearestPixel(new Vector2(area.xMax, area.height) * scale);
        return new Rect(min / scale, new Vector2(far.X - min.X, MathF.Max(1, far.Y)) / scale);
    }

    private SKTypeface FaceFor(FontStyle style)
    {
        EnsureAlive();
        return _ownFace ?? SystemFonts.Sans(style);
    }

    private Glyph? Load(int number, int codePoint, FontStyle style)
    {
        SKTypeface own = FaceFor(style);
        float AdvanceOf(char c) =>
            GlyphPainter.IndexOf(own, c) is not 0 and var index ? GlyphPainter.AdvanceOf(own, index) : UsualAdvance;

        UnicodeCategory category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        if (codePoint is ' ' or '\u00a0' or '\t')
            return new Glyph(number, AdvanceOf(' ') * (codePoint == '\t' ? SpacesInATab : 1));
        if (codePoint == FullBlock)
            return new Glyph(number, AdvanceOf(FullBlock)) { IsSolid = true };
        if (category is UnicodeCategory.Control or UnicodeCategory.Format)
            return new Glyph(number, 0);
        if (category is UnicodeCategory.Surrogate)
            return null;

        SKTypeface? face = GlyphPainter.IndexOf(own, codePoint) != 0 ? own : SystemFonts.Covering(codePoint, style);
        if (face is null)
            return null;

        ushort inFace = GlyphPainter.IndexOf(face, codePoint);
        float advance = GlyphPainter.AdvanceOf(face, inFace);
        return new Glyph(number, advance) { Face = face, IndexInFace = inFace, Style = style };
    }

    private void AnnounceRebuild()
    {
        TextureVersion++;
        foreach (FontWatch watch in Watches)
            watch.Notify();
        TextureRebuilt?.Invoke(this);
    }
}
