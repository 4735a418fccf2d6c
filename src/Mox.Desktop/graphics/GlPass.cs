namespace Mox.Desktop;

/// <summary>The programs of one shader pass, one for each variant that has been drawn.</summary>
internal sealed class GlPass(GlDevice device, ShaderPass original) : GlResource(device, original)
{
    private readonly GlProgram?[] _programs = new GlProgram?[4];

    /// <summary>Null when the shader does not compile, which is logged the first time.</summary>
    public static GlProgram? ProgramOf(GlDevice device, Shader shader, ShaderPass pass, ShaderVariant variant)
    {
        if (shader.Compiles == false)
            return null;
        if (pass.DeviceCopy is not GlPass { IsFreed: false } copy)
            pass.DeviceCopy = copy = new GlPass(device, pass);

        try
        {
            return copy._programs[(int)variant] ??=
                new GlProgram(device, shader, GlCompiler.Link(device.Gl, shader, pass, variant));
        }
        catch (DeviceException error)
        {
            shader.Compiles = false;
            Log.Error($"The shader \"{shader.name}\" ({shader.File}, pass {Array.IndexOf(shader.Passes, pass)}) "
                + $"does not compile:\n{error.Message}");
            return null;
        }
    }

    protected override void Free()
    {
        foreach (GlProgram? program in _programs)
            Gl.DeleteProgram(program?.Handle ?? 0);
    }
}
