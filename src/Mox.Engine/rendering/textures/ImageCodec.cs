using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>Converts between textures and image files, whose rows run the other way: from the top down.</summary>
internal static unsafe class ImageCodec
{
    /// <summary>Null when the content is no image, is damaged or is too large for a texture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> content) => Decode(content, out _);

    /// <summary>
    /// <see cref="Decode(ReadOnlySpan{byte})"/>, with the reason for a null. A picture's pixels are held to what packed
    /// content may cost, at four bytes a pixel: a small file of one colour can declare a gigabyte of them.
    /// </summary>
    /// <param name="content">The file.</param>
    /// <param name="problem">Why it gave null.</param>
    /// <param name="owner">
    /// The source file that holds it, on whose budget its pixels are drawn. Without one, a picture has a budget of its
    /// own.
    /// </param>
    /// <exception cref="OverBudgetException">The picture would overdraw its owner's budget.</exception>
    public static Texture? Decode(ReadOnlySpan<byte> content, out string? problem, AssetSource? owner = null)
    {
        problem = $"not a whole PNG or JPEG picture of at most {Texture.MaxSide} pixels a side";
        if (content.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(content);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= Texture.MaxSide, Height: > 0 and <= Texture.MaxSide } info)
            return null;

        long size = (long)info.Width * info.Height * 4;
        long limit = ContentBudget.LimitFor(content.Length);
        if (owner is not null)
        {
            owner.Spend(size, $"a picture of {info.Width} x {info.Height} pixels");
        }
        else if (size > limit)
        {
            problem = $"a picture of {info.Width} x {info.Height} pixels, whose pixels would take more than the "
                + $"{limit} bytes that a file of {content.Length} bytes may cost";
            return null;
        }

        var texture = new Texture(info.Width, info.Height);
        Span<byte> pixels = texture.Edit(texture.Area);
        fixed (byte* start = pixels)
        {
            if (codec.GetPixels(LayoutOf(texture), (nint)start) != SKCodecResult.Success)
                return null;
        }

        FlipRows(MemoryMarshal.Cast<byte, Color32>(pixels), texture.width);
        problem = null;
        return texture;
    }

    public static byte[] EncodePng(Texture texture) =>
        Encode(texture, static image => image.Encode(SKPngEncoderOptions.Default));

    /// <summary>A JPEG file of the picture, without its alpha, at a quality from 0 to 100.</summary>
    public static byte[] EncodeJpeg(Texture texture, int quality) =>
        Encode(texture, image => image.Encode(
            new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore)));

    private static byte[] Encode(Texture texture, Func<SKPixmap, SKData?> encode)
    {
        ReadOnlySpan<byte> pixels = texture.Pixels;
        var colors = new Color32[texture.width * texture.height];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = texture.ColorOf(pixels[(i * texture.BytesPerPixel)..]);
        FlipRows(colors, texture.width);

        fixed (Color32* start = colors)
        {
            using var image = new SKPixmap(LayoutOf(texture), (nint)start);
            using SKData file = encode(image)!;
            return file.ToArray();
        }
    }

    private static SKImageInfo LayoutOf(Texture texture) =>
        new(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void FlipRows(Span<Color32> colors, int width)
    {
        colors.Reverse();
        for (int start = 0; start < colors.Length; start += width)
            colors.Slice(start, width).Reverse();
    }
}
