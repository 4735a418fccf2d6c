namespace Engine;

/// <summary>The built-in resources that every game has.</summary>
internal static class EngineResources
{
    /// <summary>A built-in mesh, or a shader by its name. These are not the caller's to destroy.</summary>
    public static Asset? FindShared(string path) => (Asset?)BuiltInMeshes.Find(path) ?? ShaderLibrary.Find(path);

    /// <summary>Makes a new one, which the caller owns; null for any other path. It needs no world.</summary>
    public static EngineObject? Make(string path) => path switch
    {
        Font.BuiltInPath => new Font(),
        _ => null,
    };
}
