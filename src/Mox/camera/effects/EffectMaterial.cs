namespace Mox.Cam;

/// <summary>Holds the material that an effect makes on first use, until the effect drops it.</summary>
internal sealed class EffectMaterial
{
    private Material? _material;

    /// <summary>The material of a shader, which replaces that of any other; null without a shader.</summary>
    public Material? Of(Shader? shader)
    {
        if (shader is not { IsAlive: true })
            return null;
        if (_material?.shader != shader)
        {
            Drop();
            _material = new Material(shader);
        }

        return _material;
    }

    /// <summary>The material of a built-in shader, or of the game's own shader of that name.</summary>
    public Material Named(string shaderName) =>
        _material is { shader.IsAlive: true } ? _material : Of(Shader.Find(shaderName))!;

    public void Drop()
    {
        _material?.DestroyImmediate();
        _material = null;
    }
}
