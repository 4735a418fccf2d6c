namespace Engine;

/// <summary>The built-in resources that every game has.</summary>
internal static class EngineResources
{
    /// <summary>Makes a new one, which the caller owns; null for any other path. It needs no world.</summary>
    public static EngineObject? Make(string path) => path switch
    {
        Font.BuiltInPath => new Font(),
        _ => null,
    };
}
