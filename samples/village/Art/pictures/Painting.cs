/*
 * Wraps the SkiaSharp calls that the pictures are painted with. Paint makes a bitmap and hands its
 * canvas to a callback, and the canvas extensions draw on it with a Brush or a Pen. Later calls
 * cover earlier ones.
 */
namespace Village;

/// <summary>Short ways to paint. Outlines are written as SVG path data.</summary>
internal static class Painting
{
    public static SKBitmap Paint(int width, int height, Action<SKCanvas> paint)
    {
        var picture = new SKBitmap(width, height);
        using var canvas = new SKCanvas(picture);
        // Starts from full transparency, so whatever the callback leaves alone stays see-through.
        canvas.Clear();
        paint(canvas);
        return picture;
    }

    public static byte[] ToPng(this SKBitmap picture) => picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();

    /// <summary>
    /// JPEG has no alpha, so this suits only pictures that are painted all over.
    /// </summary>
    public static byte[] ToJpeg(this SKBitmap picture) => picture.Encode(SKEncodedImageFormat.Jpeg, 88).ToArray();

    /// <summary>
    /// The blur is the spread (sigma) of a Gaussian; at 0 no filter is made and the edge stays
    /// sharp.
    /// </summary>
    public static SKPaint Brush(SKColor color, float blur = 0) => new()
    {
        Color = color,
        IsAntialias = true,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    public static SKPaint Pen(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Fill(this SKCanvas canvas, SKColor color, string outline) =>
        canvas.DrawPath(SKPath.ParseSvgPathData(outline), Brush(color));

    public static void Stroke(this SKCanvas canvas, SKColor color, float width, string line) =>
        canvas.DrawPath(SKPath.ParseSvgPathData(line), Pen(color, width));

    public static void Dot(this SKCanvas canvas, SKColor color, float x, float y, float radius) =>
        canvas.DrawCircle(x, y, radius, Brush(color));

    public static void Tile(this SKCanvas canvas, SKColor color, SKRect area, float radius, float blur = 0) =>
        canvas.DrawRoundRect(area, radius, radius, Brush(color, blur));

    /// <summary>
    /// Mipmaps average the source when it shrinks a lot, where plain linear filtering would skip
    /// pixels.
    /// </summary>
    public static void Stamp(this SKCanvas canvas, SKBitmap picture, SKRect area) =>
        canvas.DrawImage(
            SKImage.FromBitmap(picture), area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
