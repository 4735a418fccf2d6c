namespace Engine;

/// <summary>A texture that cameras and image steps draw into.</summary>
public sealed class RenderImage : Texture
{
    /// <param name="width">In pixels.</param>
    /// <param name="height">In pixels.</param>
    /// <param name="depthBits">Above 0 for a depth buffer, with which nearer things hide farther ones.</param>
    /// <param name="format">Rgba, or Red for one channel.</param>
    public RenderImage(int width, int height, int depthBits = 0, TextureFormat format = TextureFormat.Rgba)
        : base(format)
    {
        if (format == TextureFormat.Alpha)
            throw new ArgumentException("A render image is Rgba or Red, not Alpha.");
        SetSize(width, height);
        this.depthBits = depthBits;
    }

    /// <summary>Above 0 when it has a depth buffer.</summary>
    public int depthBits { get; }

    /// <summary>
    /// Whether it stands for the window's own surface, which is drawn into directly and cannot be read as a
    /// texture; its pixels can be read only until the frame is presented.
    /// </summary>
    internal bool IsWindow { get; init; }

    /// <summary>The samples taken for each pixel: 1 for none, 4 for smooth edges. A change empties the image.</summary>
    public int antiAliasing
    {
        get;
        set
        {
            if (field != Math.Max(value, 1))
                DropDeviceCopy();
            field = Math.Max(value, 1);
        }
    } = 1;

    /// <summary>Fetches the pixels from the device on every use, which is slow; all zero without a device.</summary>
    internal override ReadOnlySpan<byte> Pixels
    {
        get
        {
            byte[] pixels = new byte[width * height * BytesPerPixel];
            World.Current.Rendering.Device?.ReadPixels(this, pixels);
            return pixels;
        }
    }

    /// <summary>Borrows a bilinear, clamped image of arbitrary content, for this frame at most.</summary>
    internal static RenderImage Borrow(
        int width, int height, int depthBits = 0, TextureFormat format = TextureFormat.Rgba) =>
        World.Current.Rendering.Images.Borrow(width, height, depthBits, format);

    /// <summary>Copies what it shows now into a new texture, whose pixels are quick to read.</summary>
    public Texture Capture()
    {
        EnsureAlive();
        var copy = new Texture(width, height, format) { name = name };
        copy.Write(Area, Pixels);
        return copy;
    }

    /// <summary>Gives a borrowed image back.</summary>
    internal void Return() => World.Current.Rendering.Images.Return(this);

    internal override Span<byte> Edit(PixelRect area) =>
        throw new InvalidOperationException($"The pixels of {this} cannot be set; draw into it with a camera.");
}
