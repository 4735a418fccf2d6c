using System.Reflection;
using System.Text;

namespace Engine;

/// <summary>Finds shaders by name. A built-in one is read when it is first asked for.</summary>
/// <remarks>The built-in shader "A/B" is the file builtin/A/B.shader beside this one.</remarks>
internal static class ShaderLibrary
{
    public const string Lit = "Mox/Lit";
    public const string Sprite = "Sprites/Default";

    private static readonly Assembly Home = typeof(ShaderLibrary).Assembly;
    private static readonly Dictionary<string, Shader> BuiltIns = [];
    private static readonly List<Shader> Loaded = [];
    private static readonly Lock Gate = new();

    public static IEnumerable<string> BuiltInNames => Home.GetManifestResourceNames()
        .Where(file => file.EndsWith(".shader"))
        .Select(file => file[..^".shader".Length]);

    public static Shader? Find(string name)
    {
        lock (Gate)
            return Loaded.FindLast(shader => shader.name == name) ?? FindBuiltIn(name);
    }

    public static Shader? FindBuiltIn(string name)
    {
        lock (Gate)
        {
            if (BuiltIns.TryGetValue(name, out Shader? shader) && shader.IsAlive)
                return shader;
            return BuiltInText(name) is { } text ? BuiltIns[name] = ShaderReader.Read($"{name}.shader", text) : null;
        }
    }

    public static string? BuiltInText(string name)
    {
        using Stream? content = name.Contains('\0') ? null : Home.GetManifestResourceStream($"{name}.shader");
        return content is null ? null : new StreamReader(content).ReadToEnd();
    }

    /// <summary>
    /// A game's shader has its file's name in its key, and is found by the name that it gives itself.
    /// </summary>
    public static void Import(AssetSource source)
    {
        Shader shader = ShaderReader.Read(source.File, Encoding.UTF8.GetString(source.Content));
        long code = shader.Passes.Sum(pass =>
            (long)pass.Shared.Length + (pass.Vertex?.Length ?? 0) + pass.Fragment.Length);
        source.Spend(code * sizeof(char), "the code of the shader");
        string ownName = shader.name;
        source.Add(source.Name, shader).name = ownName;
        lock (Gate)
            Loaded.Add(shader);
    }

    public static void Remove(Shader shader)
    {
        lock (Gate)
            Loaded.Remove(shader);
    }
}
