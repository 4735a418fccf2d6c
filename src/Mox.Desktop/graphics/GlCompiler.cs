/*
 * Builds the OpenGL program for one pass of a shader in one variant. Link puts together the
 * defines and uniforms from Declarations, the embedded prelude and the pass's shared code, and
 * gives both stages that same text, each under its own define. Attach compiles a stage, and Link
 * then joins the two. The caller owns the program that comes back; a compile or link error arrives
 * as a DeviceException.
 */
using System.Text;
using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>
/// Puts the engine's declarations in front of a pass's code, and has the driver compile the two stages.
/// </summary>
internal static class GlCompiler
{
    private const string StandardVertex = "void main() { standardVertex(); }";

    // The lightmap and the scene's depth take a unit each.
    private const int MaxTextures = GlState.TextureUnits - 2;

    private static readonly string Prelude = ReadPrelude();

    /// <exception cref="DeviceException">It carries the compiler's message.</exception>
    public static uint Link(GL gl, Shader shader, ShaderPass pass, ShaderVariant variant)
    {
        // Checked before anything is created, so this throw leaves nothing to delete.
        if (shader.Properties.Values.Count(property => property.Kind == PropertyKind.Texture) > MaxTextures)
            throw new DeviceException($"It has more than {MaxTextures} textures.");

        uint program = gl.CreateProgram();
        try
        {
            // The defines must precede the prelude and the pass's code for #if and #ifdef there to
            // see them.
            string shared = Declarations(shader, variant) + Prelude + pass.Shared;
            Attach(gl, program, ShaderType.VertexShader, $"#define VERTEX\n{shared}{pass.Vertex ?? StandardVertex}");
            Attach(gl, program, ShaderType.FragmentShader, $"#define FRAGMENT\n{shared}{pass.Fragment}");
            gl.LinkProgram(program);
            if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
                throw new DeviceException(gl.GetProgramInfoLog(program).TrimEnd());
            return program;
        }
        catch (DeviceException)
        {
            // Frees the attached stages too, as Attach has already marked them for deletion.
            gl.DeleteProgram(program);
            throw;
        }
    }

    /// <summary>
    /// The version line is added here because GLSL allows no other code before it. Characters
    /// outside ASCII become question marks.
    /// </summary>
    private static void Attach(GL gl, uint program, ShaderType type, string code)
    {
        uint stage = gl.CreateShader(type);
        gl.AttachShader(program, stage);

        // GLSL is ASCII, and some drivers refuse anything else even in a comment.
        gl.ShaderSource(stage, Encoding.ASCII.GetString(Encoding.ASCII.GetBytes($"#version 330 core\n{code}")));
        gl.CompileShader(stage);
        bool compiles = gl.GetShader(stage, ShaderParameterName.CompileStatus) != 0;
        string? complaint = compiles ? null : gl.GetShaderInfoLog(stage).TrimEnd();

        // This only marks it: it goes with the program.
        gl.DeleteShader(stage);
        // Thrown only now, so that a stage that failed is marked for deletion as well.
        if (complaint is not null)
            throw new DeviceException(complaint);
    }

    private static string Declarations(Shader shader, ShaderVariant variant)
    {
        var code = new StringBuilder();
        if (variant.HasFlag(ShaderVariant.Skinned))
            code.AppendLine($"#define SKINNED {Draw.MaxBones}");
        if (variant.HasFlag(ShaderVariant.Lightmapped))
            code.AppendLine("#define LIGHTMAPPED");
        if (shader.Properties.GetValueOrDefault(Material.MainTexture) is { Kind: PropertyKind.Texture })
            code.AppendLine("#define TEXTURED");

        // A texture named _Bump also gets the vectors _Bump_Tiling and _Bump_Texel. Kinds other
        // than Float and Texture are declared as vec4.
        foreach ((string name, PropertyKind kind, _) in shader.Properties.Values)
        {
            code.AppendLine(kind switch
            {
                PropertyKind.Float => $"uniform float {name};",
                PropertyKind.Texture => $"uniform sampler2D {name}; uniform vec4 {name}_Tiling, {name}_Texel;",
                _ => $"uniform vec4 {name};",
            });
        }

        return code.ToString();
    }

    private static string ReadPrelude()
    {
        using var file = new StreamReader(typeof(GlCompiler).Assembly.GetManifestResourceStream("Prelude.glsl")!);
        return file.ReadToEnd();
    }
}
