namespace Engine;

/// <summary>A setting that a shader offers to its materials.</summary>
internal sealed record ShaderProperty(string Name, PropertyKind Kind, Vector4 Default)
{
    /// <summary>Gives what a texture property shows while it is not set.</summary>
    public Func<Texture> Blank { get; init; } = () => Texture.White;
}
