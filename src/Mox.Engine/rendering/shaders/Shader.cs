namespace Engine;

/// <summary>The programs that draw a material, with the properties that they take.</summary>
public sealed class Shader : Asset
{
    internal Shader()
    {
    }

    /// <summary>False when the graphics device cannot compile it; the reason is then in the log.</summary>
    public bool isSupported => IsAlive && (World.Current.Rendering.Device?.Prepare(this) ?? true);

    /// <summary>The file that it was read from, for messages.</summary>
    internal string File { get; init; } = "";

    internal int Queue { get; init; }
    internal Dictionary<string, string> Tags { get; init; } = [];
    internal Dictionary<string, ShaderProperty> Properties { get; init; } = [];
    internal ShaderPass[] Passes { get; init; } = [];

    /// <summary>The device's verdict, once it has tried.</summary>
    internal bool? Compiles { get; set; }

    /// <summary>The shader of this name that the game has loaded, else the built-in one, else nil.</summary>
    public static Shader? Find(string name) => ShaderLibrary.Find(name);

    private protected override void Release()
    {
        ShaderLibrary.Remove(this);
        foreach (ShaderPass pass in Passes)
            pass.DeviceCopy?.Dispose();
    }
}
