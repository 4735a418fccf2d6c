using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>The graphics device on OpenGL 3.3 core. Its context must be current on the thread that uses it.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice, IDisposable
{
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly uint _boneBuffer;
    private GlImage? _target;
    private View _view;
    private int _viewNumber;
    private bool _isDepthToClear;

    /// <param name="findFunction">Gives the address of an OpenGL function.</param>
    public GlDevice(Func<string, nint> findFunction) : this(GL.GetApi(findFunction))
    {
    }

    private GlDevice(GL gl)
    {
        Gl = gl;
        State = new GlState(Gl);
        MaxSamples = Gl.GetInteger(GLEnum.MaxSamples);
        IsSoftware = SoftwareRenderers.Any(Gl.GetStringS(StringName.Renderer).Contains);

        Gl.Disable(EnableCap.Dither);
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Gl.PixelStore(PixelStoreParameter.PackAlignment, 1);

        // Binding 0 is where a program's only uniform block looks by default.
        _boneBuffer = Gl.GenBuffer();
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _boneBuffer);
    }

    public GL Gl { get; }

    /// <summary>
    /// Makes the bindings of the OpenGL functions on another thread, while the window opens: they take a few
    /// milliseconds, and need no context, since each function is looked up at its first call. What it returns makes the
    /// device, once the context is current.
    /// </summary>
    /// <param name="findFunction">Gives the address of an OpenGL function.</param>
    public static Func<GlDevice> Prepare(Func<string, nint> findFunction)
    {
        Task<GL> bindings = Task.Run(() => GL.GetApi(findFunction));
        return () => new GlDevice(bindings.GetAwaiter().GetResult());
    }

    public GlState State { get; }
    public int MaxSamples { get; }
    public bool IsSoftware { get; }

    public int Megabytes =>
        IsSoftware ? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20)
        : Gl.IsExtensionPresent("GL_NVX_gpu_memory_info") ? Gl.GetInteger(DedicatedKilobytes) >> 10
        : 0;

    /// <summary>Everything that has been made and not yet freed.</summary>
    public HashSet<GlResource> Resources { get; } = [];

    public bool Prepare(Shader shader) => shader.Compiles ??= CompileAll(shader);

    public void Begin(RenderImage target, in View view)
    {
        _view = view;
        _viewNumber++;
        GlImage image = ImageOf(target, 0);
        if (image == _target)
            return;

        FinishTarget();
        _target = image;
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, image.Drawn);
        Gl.Viewport(0, 0, (uint)target.width, (uint)target.height);
    }

    /// <remarks>
    /// The depth buffer is emptied only before a draw that tests or writes it, or before the image is read: the
    /// software renderer writes out every pixel of an emptied buffer, and a view of flat things, or a scene with
    /// nothing in it, never looks at the depth.
    /// </remarks>
    public void Clear(Color? color)
    {
        _isDepthToClear = true;
        if (color is not { } fill)
            return;

        PrepareToClear();
        Gl.ClearColor(fill.r, fill.g, fill.b, fill.a);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Empties the frame buffer that is bound, depth and all, at once.</summary>
    public void ClearBound(Color color)
    {
        PrepareToClear();
        Gl.ClearColor(color.r, color.g, color.b, color.a);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void Draw(in Draw draw, Shader shader, ShaderPass pass, in Surroundings surroundings)
    {
        ShaderVariant variant = (draw.Bones is null ? 0 : ShaderVariant.Skinned)
            | (surroundings.Lightmap is null ? 0 : ShaderVariant.Lightmapped);
        if (GlPass.ProgramOf(this, shader, pass, variant) is not { } program)
            return;

        State.Use(program);
        program.SetView(_view, _viewNumber);
        program.SetDraw(draw, surroundings);
        if (draw.Bones is not null)
            SendBones(draw.Bones);

        RenderState settings = SettingsFor(pass, draw.Material!.IsTwoSided || surroundings.IsTwoSided);
        if (settings.DepthTest != DepthTest.Always || settings.WritesDepth)
            ClearDepthIfDue();
        State.Apply(settings);
        State.SetMirrored(IsMirroring(draw.ToWorld) != _view.IsMirrored);
        State.SetScissor(surroundings.Scissor);
        GlGeometry.Bind(this, draw.Geometry);
        Gl.DrawElements(draw.Geometry.IsLines ? PrimitiveType.Lines : PrimitiveType.Triangles,
            (uint)draw.IndexCount, DrawElementsType.UnsignedInt, (void*)(draw.FirstIndex * sizeof(int)));
    }

    public void ReadPixels(RenderImage image, Span<byte> pixels)
    {
        FinishTarget();
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, ImageOf(image, 0).Resolved);
        Gl.ReadPixels(
            0, 0, (uint)image.width, (uint)image.height, GlTexture.LayoutOf(image), PixelType.UnsignedByte, pixels);
    }

    public void Show(RenderImage image)
    {
        FinishTarget();
        ImageOf(image, 0).CopyToWindow();
    }

    /// <summary>
    /// An image cannot be read while it is drawn into, nor the window at all; they then read as transparent.
    /// </summary>
    public void Bind(Texture texture, int unit)
    {
        if (texture is not RenderImage image)
            GlTexture.Bind(this, texture, unit);
        else if (ImageOf(image, unit) is { Colors: { } colors } copy && copy != _target)
            colors.Bind(unit, image.filter, image.wrap);
        else
            GlTexture.Bind(this, Texture.Clear, unit);
    }

    /// <summary>Without a depth buffer, everything reads as far away.</summary>
    public void BindDepth(RenderImage? image, int unit)
    {
        if (image?.DeviceCopy is GlImage { IsFreed: false, Depth: { } depth })
            depth.Bind(unit, TextureFilter.Nearest, TextureWrap.Clamp);
        else
            GlTexture.Bind(this, Texture.White, unit);
    }

    public void FreeOrphans()
    {
        foreach (GlResource resource in Resources.Where(resource => resource.IsOrphan).ToArray())
            resource.Dispose();
    }

    public void Dispose()
    {
        foreach (GlResource resource in Resources.ToArray())
            resource.Dispose();
        Gl.DeleteBuffer(_boneBuffer);
        Gl.Dispose();
    }

    private static bool IsMirroring(in Matrix4x4 matrix) =>
        Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3()) < 0;

    private RenderState SettingsFor(ShaderPass pass, bool isTwoSided)
    {
        if (_view.IsFlat)
            return new RenderState(pass.State.Blend, CullMode.Off, DepthTest.Always, WritesDepth: false);

        return isTwoSided ? pass.State with { Cull = CullMode.Off } : pass.State;
    }

    private bool CompileAll(Shader shader) =>
        shader.Passes.All(pass => GlPass.ProgramOf(this, shader, pass, ShaderVariant.Plain) is not null);

    private GlImage ImageOf(RenderImage image, int spareUnit)
    {
        if (image.DeviceCopy is GlImage { IsFreed: false } known)
            return known;

        var made = new GlImage(this, image, spareUnit);
        image.DeviceCopy = made;
        if (_target is { IsFreed: false })
            Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _target.Drawn);
        return made;
    }

    private void FinishTarget()
    {
        if (_target is { IsFreed: false })
        {
            ClearDepthIfDue();
            _target.Resolve();
        }

        _target = null;
        _isDepthToClear = false;
    }

    private void ClearDepthIfDue()
    {
        if (!_isDepthToClear)
            return;

        _isDepthToClear = false;
        PrepareToClear();
        Gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    // Clearing obeys the scissor and the depth mask.
    private void PrepareToClear()
    {
        State.SetScissor(null);
        State.Apply(RenderState.Opaque);
    }

    private void SendBones(ReadOnlySpan<Matrix4x4> bones)
    {
        const int Capacity = Engine.Draw.MaxBones;
        Gl.BufferData(
            BufferTargetARB.UniformBuffer, (nuint)(Capacity * sizeof(Matrix4x4)), null, BufferUsageARB.StreamDraw);
        Gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, bones[..Math.Min(bones.Length, Capacity)]);
    }
}
