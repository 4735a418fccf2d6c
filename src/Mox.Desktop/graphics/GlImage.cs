using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>
/// The frame buffer of a render image. With several samples a pixel, drawing goes into a second one, which is
/// resolved into the textures of the first. The image that stands for the window has the window's own frame buffer,
/// and no textures.
/// </summary>
internal sealed class GlImage : GlResource
{
    private const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    private readonly List<uint> _sampleBuffers = [];
    private readonly int _width;
    private readonly int _height;

    /// <summary>Makes a transparent one. It changes the bound frame buffer and the texture of the unit.</summary>
    public GlImage(GlDevice device, RenderImage original, int unit) : base(device, original)
    {
        (_width, _height) = (original.width, original.height);
        if (original.IsWindow)
            return;

        Colors = new GlTexture(device, original, unit);
        Depth = original.depthBits > 0 ? new GlTexture(device, original, unit, isDepth: true) : null;

        Resolved = Drawn = Gl.GenFramebuffer();
        Gl.BindFramebuffer(Both, Resolved);
        Gl.FramebufferTexture2D(
            Both, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Colors.Handle, 0);
        Gl.FramebufferTexture2D(
            Both, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Depth?.Handle ?? 0, 0);

        int samples = Math.Min(original.antiAliasing, device.MaxSamples);
        if (samples > 1)
        {
            Drawn = Gl.GenFramebuffer();
            Gl.BindFramebuffer(Both, Drawn);
            AttachSamples(FramebufferAttachment.ColorAttachment0, Colors, samples);
            if (Depth is not null)
                AttachSamples(FramebufferAttachment.DepthAttachment, Depth, samples);
        }

        if (Gl.CheckFramebufferStatus(Both) is var status and not GLEnum.FramebufferComplete)
            Log.Error($"The graphics device cannot make {original} of {_width} x {_height} pixels: {status}.");
        device.ClearBound(Color.clear);
        Resolve();
    }

    /// <summary>None for the window.</summary>
    public GlTexture? Colors { get; }

    public GlTexture? Depth { get; }

    /// <summary>The frame buffer to draw into.</summary>
    public uint Drawn { get; }

    /// <summary>The frame buffer to read from, after <see cref="Resolve"/>.</summary>
    public uint Resolved { get; }

    /// <summary>
    /// Brings the textures up to date with what has been drawn. It may change the bound frame buffers.
    /// </summary>
    public void Resolve()
    {
        Colors?.HasStaleMipmaps = true;
        if (Drawn != Resolved)
            Copy(Drawn, Resolved, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void CopyToWindow() => Copy(Resolved, 0, ClearBufferMask.ColorBufferBit);

    protected override void Free()
    {
        if (Colors is null)
            return;
        Gl.DeleteFramebuffer(Resolved);
        if (Drawn != Resolved)
            Gl.DeleteFramebuffer(Drawn);
        _sampleBuffers.ForEach(Gl.DeleteRenderbuffer);
        Colors.Dispose();
        Depth?.Dispose();
    }

    private void AttachSamples(FramebufferAttachment place, GlTexture like, int samples)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        uint buffer = Gl.GenRenderbuffer();
        _sampleBuffers.Add(buffer);
        Gl.BindRenderbuffer(Target, buffer);
        Gl.RenderbufferStorageMultisample(Target, (uint)samples, like.Storage, (uint)_width, (uint)_height);
        Gl.FramebufferRenderbuffer(Both, place, Target, buffer);
    }

    private void Copy(uint from, uint to, ClearBufferMask buffers)
    {
        State.SetScissor(null);
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        Gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, buffers, BlitFramebufferFilter.Nearest);
    }
}
