using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A picture that can be drawn. Pixel (0, 0) is at the bottom left.</summary>
/// <remarks>The graphics device takes a copy when the texture is first drawn, and follows its changes.</remarks>
public class Texture : Asset
{
    /// <summary>The longest side that a texture may have.</summary>
    internal const int MaxSide = 16384;

    private byte[] _pixels = [];

    /// <summary>Makes a transparent picture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba) : this(format) =>
        Reset(width, height);

    private protected Texture(TextureFormat format) => this.format = format;

    public int width { get; private set; }
    public int height { get; private set; }
    public TextureFormat format { get; }
    public TextureFilter filter { get; set; }
    public TextureWrap wrap { get; set; }

    internal static Texture White => field is { IsAlive: true } ? field : field = Solid("White", Color.white);
    internal static Texture Black => field is { IsAlive: true } ? field : field = Solid("Black", Color.black);
    internal static Texture Clear => field is { IsAlive: true } ? field : field = Solid("Clear", Color.clear);

    internal Vector2 Size => new(width, height);
    internal PixelRect Area => new(0, 0, width, height);
    internal int BytesPerPixel => format == TextureFormat.Rgba ? 4 : 1;

    /// <summary>Row after row from the bottom up, without padding.</summary>
    internal virtual ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>The area that has changed since the device last took the pixels. The device empties it.</summary>
    internal PixelRect Changed { get; set; }

    internal IDisposable? DeviceCopy { get; set; }

    /// <summary>Decodes the content of a PNG or JPEG file; nil when it is neither, or is damaged.</summary>
    public static Texture? Decode(byte[] content) => ImageCodec.Decode(content);

    /// <summary>The content of a PNG file that shows this picture.</summary>
    public byte[] EncodePng()
    {
        EnsureAlive();
        return ImageCodec.EncodePng(this);
    }

    /// <summary>
    /// A pixel, counted from 0 at the bottom left. For a render image, capture it first: that is quicker.
    /// </summary>
    public Color32 GetPixel(int x, int y)
    {
        EnsureInside(new PixelRect(x, y, 1, 1));
        return ColorOf(Pixels[((y * width + x) * BytesPerPixel)..]);
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        ReadOnlySpan<byte> channels = [color.r, color.g, color.b, color.a];
        Write(new PixelRect(x, y, 1, 1), format == TextureFormat.Alpha ? channels[3..] : channels);
    }

    /// <summary>The colour of the pixel with which the bytes begin.</summary>
    internal Color32 ColorOf(ReadOnlySpan<byte> pixel) => format switch
    {
        TextureFormat.Alpha => new Color32(255, 255, 255, pixel[0]),
        TextureFormat.Red => new Color32(pixel[0], 0, 0),
        _ => MemoryMarshal.Read<Color32>(pixel),
    };

    /// <summary>Replaces an area by rows that run from the bottom up, without padding.</summary>
    internal void Write(PixelRect area, ReadOnlySpan<byte> rows)
    {
        Span<byte> pixels = Edit(area);
        int rowLength = area.Width * BytesPerPixel;
        for (int row = 0; row < area.Height; row++)
        {
            int start = ((area.Y + row) * width + area.X) * BytesPerPixel;
            rows.Slice(row * rowLength, rowLength).CopyTo(pixels[start..]);
        }
    }

    /// <summary>All the pixels, for a caller who changes only those in this area.</summary>
    internal virtual Span<byte> Edit(PixelRect area)
    {
        EnsureInside(area);
        Changed = Changed.Including(area);
        return _pixels;
    }

    /// <summary>Gives it another size, and makes it transparent.</summary>
    internal void Reset(int newWidth, int newHeight)
    {
        SetSize(newWidth, newHeight);
        _pixels = new byte[width * height * BytesPerPixel];
        Changed = Area;
    }

    /// <summary>A side of 0, as a reduced copy of a tiny window has, becomes 1.</summary>
    private protected void SetSize(int newWidth, int newHeight)
    {
        if (newWidth is < 0 or > MaxSide || newHeight is < 0 or > MaxSide)
            throw new ArgumentException(
                $"A picture's sides are 1 to {MaxSide} pixels, not {newWidth} x {newHeight}.");
        (width, height) = (Math.Max(newWidth, 1), Math.Max(newHeight, 1));
        DropDeviceCopy();
    }

    private protected void DropDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    private protected override void Release()
    {
        DropDeviceCopy();
        _pixels = [];
    }

    private static Texture Solid(string name, Color32 color)
    {
        var texture = new Texture(1, 1) { name = name, filter = TextureFilter.Nearest };
        texture.SetPixel(0, 0, color);
        return texture;
    }

    private void EnsureInside(PixelRect area)
    {
        EnsureAlive();
        if (area.X < 0 || area.Y < 0 || area.Width > width - area.X || area.Height > height - area.Y)
            throw new ArgumentException(
                $"({area.X}, {area.Y}) reaches outside the {width} x {height} pixels of {this}.");
    }
}
