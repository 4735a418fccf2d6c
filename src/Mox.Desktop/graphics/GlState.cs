using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>Remembers what the context is set to, so that only changes reach the driver.</summary>
/// <remarks>
/// It remembers objects rather than their numbers, which the driver hands out again after a deletion.
/// </remarks>
internal sealed class GlState(GL gl)
{
    /// <summary>How many textures a fragment shader can read on every OpenGL 3.3 device.</summary>
    public const int TextureUnits = 16;

    private readonly GlTexture?[] _textures = new GlTexture?[TextureUnits];
    private int _activeUnit;
    private RenderState? _settings;
    private bool? _isMirrored;
    private PixelRect? _scissor;
    private GlProgram? _program;
    private GlGeometry? _geometry;

    /// <summary>The inputs whose constant value cannot be relied on: bit n stands for slot n.</summary>
    private int _spoiledSlots = 1 << (int)VertexSlot.Color;

    public void Apply(RenderState settings)
    {
        if (settings == _settings)
            return;
        _settings = settings;

        ApplyBlend(settings.Blend);
        Switch(EnableCap.CullFace, settings.Cull != CullMode.Off);
        gl.CullFace(settings.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        Switch(EnableCap.DepthTest, settings.DepthTest != DepthTest.Always || settings.WritesDepth);
        gl.DepthMask(settings.WritesDepth);
        gl.DepthFunc(settings.DepthTest switch
        {
            DepthTest.Nearer => DepthFunction.Lequal,
            DepthTest.Farther => DepthFunction.Greater,
            _ => DepthFunction.Always,
        });
    }

    public void SetMirrored(bool isMirrored)
    {
        if (isMirrored != _isMirrored)
            gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        _isMirrored = isMirrored;
    }

    public void SetScissor(PixelRect? scissor)
    {
        if (scissor == _scissor)
            return;
        _scissor = scissor;
        Switch(EnableCap.ScissorTest, scissor is not null);
        if (scissor is { } area)
            gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    public void Use(GlProgram program)
    {
        if (program != _program)
            gl.UseProgram(program.Handle);
        _program = program;
    }

    public void Bind(GlGeometry geometry)
    {
        if (geometry == _geometry)
            return;
        _geometry = geometry;
        gl.BindVertexArray(geometry.Handle);

        // An input that the geometry lacks reads a constant, which a driver may lose when it draws one that has it.
        for (int lacking = _spoiledSlots & ~geometry.Slots; lacking != 0; lacking &= lacking - 1)
        {
            var slot = (VertexSlot)BitOperations.TrailingZeroCount(lacking);
            float blank = slot == VertexSlot.Color ? 1 : 0;
            gl.VertexAttrib4((uint)slot, blank, blank, blank, 1);
        }

        _spoiledSlots = geometry.Slots;
    }

    /// <summary>Also makes it the texture that the texture calls change.</summary>
    public void Bind(GlTexture texture, int unit)
    {
        if (unit != _activeUnit)
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture != _textures[unit])
            gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
        (_activeUnit, _textures[unit]) = (unit, texture);
    }

    // Alpha is blended as coverage, so that a render image can be laid over something else in its turn.
    private void ApplyBlend(BlendMode mode)
    {
        Switch(EnableCap.Blend, mode != BlendMode.Off);
        (GLEnum source, GLEnum target, GLEnum sourceAlpha, GLEnum targetAlpha) = mode switch
        {
            BlendMode.Alpha => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
            BlendMode.Premultiplied => (GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
            BlendMode.Add => (GLEnum.SrcAlpha, GLEnum.One, GLEnum.One, GLEnum.OneMinusSrcAlpha),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.Zero, GLEnum.Zero, GLEnum.One),
            _ => (GLEnum.One, GLEnum.Zero, GLEnum.One, GLEnum.Zero),
        };
        gl.BlendFuncSeparate(source, target, sourceAlpha, targetAlpha);
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
