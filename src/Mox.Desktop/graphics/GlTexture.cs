/*
 * Keeps a texture object on the device in step with an engine texture. The static Bind is the way
 * in for pictures: it makes the copy if there is none, uploads the changed rectangle, and then
 * binds it with its filter and wrap. Render images construct theirs directly and mark the mipmaps
 * stale after drawing. Mipmaps are rebuilt only when a bind asks for them.
 */
using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>A texture object of a fixed size: a picture, or the colour or the depth of a render image.</summary>
internal sealed unsafe class GlTexture : GlResource
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    /// <summary>
    /// Null until the first Bind, so that the first filter and wrap are sent whatever they are.
    /// </summary>
    private TextureFilter? _filter;
    private TextureWrap? _wrap;

    /// <summary>Makes an empty one of a texture's size, for its colours or for its depth.</summary>
    public GlTexture(GlDevice device, Texture original, int unit, bool isDepth = false) : base(device, original)
    {
        Handle = Gl.GenTexture();
        Storage = isDepth ? InternalFormat.DepthComponent24
            : original.BytesPerPixel == 1 ? InternalFormat.R8
            : InternalFormat.Rgba8;
        State.Bind(this, unit);
        // The null only reserves the storage; its pixels are undefined until something is uploaded
        // or drawn.
        Gl.TexImage2D(Target, 0, Storage, (uint)original.width, (uint)original.height, 0,
            isDepth ? PixelFormat.DepthComponent : LayoutOf(original),
            isDepth ? PixelType.UnsignedInt : PixelType.UnsignedByte, null);

        // The single byte is stored as red but read as the alpha of white: 255 gives (1, 1, 1, 1)
        // and 0 gives (1, 1, 1, 0).
        if (original.format == TextureFormat.Alpha)
            Gl.TexParameter(Target, GLEnum.TextureSwizzleRgba,
                [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red]);
    }

    public uint Handle { get; }
    public InternalFormat Storage { get; }

    /// <summary>Whether the pixels have changed since the reduced copies were made.</summary>
    public bool HasStaleMipmaps { get; set; } = true;

    public static PixelFormat LayoutOf(Texture texture) =>
        texture.BytesPerPixel == 1 ? PixelFormat.Red : PixelFormat.Rgba;

    /// <summary>Binds the copy of a picture, made or brought up to date first.</summary>
    public static void Bind(GlDevice device, Texture picture, int unit)
    {
        if (picture.DeviceCopy is not GlTexture { IsFreed: false } copy)
        {
            picture.DeviceCopy = copy = new GlTexture(device, picture, unit);
            // New storage holds none of the picture, so all of it counts as changed.
            picture.Changed = picture.Area;
        }

        // The upload comes before the bind, which may build mipmaps from the new pixels.
        if (!picture.Changed.IsEmpty)
            copy.TakeChanges(picture, unit);
        copy.Bind(unit, picture.filter, picture.wrap);
    }

    public void Bind(int unit, TextureFilter filter, TextureWrap wrap)
    {
        State.Bind(this, unit);
        if (filter != _filter || wrap != _wrap)
            SetSampling(filter, wrap);
        // With another filter the flag stays set, so a later switch to Mipmapped still builds
        // them.
        if (HasStaleMipmaps && filter == TextureFilter.Mipmapped)
        {
            Gl.GenerateMipmap(Target);
            HasStaleMipmaps = false;
        }
    }

    protected override void Free() => Gl.DeleteTexture(Handle);

    private void TakeChanges(Texture picture, int unit)
    {
        (int x, int y, int width, int height) = picture.Changed;
        State.Bind(this, unit);
        // The rows of the rectangle lie a whole picture width apart in memory, not a rectangle
        // width.
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, picture.width);
        // The slice starts at the first changed pixel: for x 3, y 2 in a picture 64 wide with 4
        // bytes a pixel, that is byte (2 * 64 + 3) * 4 = 524.
        Gl.TexSubImage2D(Target, 0, x, y, (uint)width, (uint)height, LayoutOf(picture), PixelType.UnsignedByte,
            picture.Pixels[((y * picture.width + x) * picture.BytesPerPixel)..]);
        picture.Changed = default;
        HasStaleMipmaps = true;
    }

    private void SetSampling(TextureFilter filter, TextureWrap wrap)
    {
        (_filter, _wrap) = (filter, wrap);
        GLEnum enlarging = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        // Only reducing can use mipmaps, so Mipmapped enlarges with plain Linear.
        GLEnum reducing = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapLinear : enlarging;
        GLEnum outside = wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        Gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)enlarging);
        Gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)reducing);
        Gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)outside);
        Gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)outside);
    }
}
