using SkiaSharp;

namespace Engine;

/// <summary>Measures the outlines of a typeface and turns them into pixels. Main thread only.</summary>
internal static class GlyphPainter
{
    private const float MeasuringSize = 64;
    private const float ImitatedSlant = -0.2f;

    // Outlines are fitted to the pixels vertically only. Horizontally they keep their true widths and places.
    private static readonly SKFont Brush = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
    };

    private static readonly SKFont Ruler = new()
    {
        Size = MeasuringSize,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };

    // The library weights coverage to suit the ink's brightness. Mid grey serves dark and light texts alike.
    private static readonly SKPaint Ink = new() { Color = SKColors.Gray, IsAntialias = true };

    /// <summary>The face's own number for a character; 0 when it lacks it.</summary>
    public static ushort IndexOf(SKTypeface face, int codePoint) => RulerFor(face).GetGlyph(codePoint);

    /// <summary>How far a glyph moves the pen, as a fraction of the font size.</summary>
    public static float AdvanceOf(SKTypeface face, ushort index) => InEms(face, RulerFor(face).MeasureText([index]));

    /// <summary>From the top of a line to its baseline and to the next line, as fractions of the font size.</summary>
    public static (float Ascent, float Height) LineOf(SKTypeface face)
    {
        SKFontMetrics line = RulerFor(face).Metrics;
        return (InEms(face, line.Leading / 2 - line.Ascent), InEms(face, line.Descent - line.Ascent + line.Leading));
    }

    /// <summary>The pixels that a glyph may touch, around a pen at the origin, with y upward.</summary>
    /// <param name="glyph">A glyph that has an outline.</param>
    /// <param name="size">The font size in pixels.</param>
    /// <param name="shift">The fraction of a pixel by which the pen stands to the right of the origin.</param>
    public static Rect Measure(Glyph glyph, float size, float shift)
    {
        BrushFor(glyph, size).MeasureText([glyph.IndexInFace], out SKRect ink);
        return ink.IsEmpty
            ? default
            : Rect.FromCorners(
                new Vector2(MathF.Floor(ink.Left + shift), MathF.Floor(-ink.Bottom)),
                new Vector2(MathF.Ceiling(ink.Right + shift), MathF.Ceiling(-ink.Top)));
    }

    /// <summary>The coverage of an area around the pen: a byte for each pixel, from the bottom row up.</summary>
    public static byte[] Paint(Glyph glyph, float size, float shift, Rect area)
    {
        (int width, int height) = ((int)area.width, (int)area.height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([glyph.IndexInFace], BrushFor(glyph, size));
        using SKTextBlob? run = builder.Build();
        canvas.Clear();
        canvas.DrawText(run, shift - area.xMin, area.yMax, Ink);

        byte[] coverage = new byte[width * height];
        ReadOnlySpan<byte> painted = bitmap.GetPixelSpan();
        for (int row = 0; row < height; row++)
            painted.Slice(row * bitmap.RowBytes, width).CopyTo(coverage.AsSpan((height - 1 - row) * width));
        return coverage;
    }

    // A design's figures are whole numbers of its own units. Rounding to those takes the measuring error out.
    private static float InEms(SKTypeface face, float measured) => face.UnitsPerEm is > 0 and var units
        ? MathF.Round(measured / MeasuringSize * units) / units
        : measured / MeasuringSize;

    private static SKFont RulerFor(SKTypeface face)
    {
        Ruler.Typeface = face;
        return Ruler;
    }

    private static SKFont BrushFor(Glyph glyph, float size)
    {
        SKTypeface face = glyph.Face!;
        Brush.Typeface = face;
        Brush.Size = size;
        Brush.Embolden = glyph.Style is FontStyle.Bold or FontStyle.BoldItalic && !face.IsBold;
        Brush.SkewX = glyph.Style is FontStyle.Italic or FontStyle.BoldItalic && !face.IsItalic ? ImitatedSlant : 0;
        return Brush;
    }
}
