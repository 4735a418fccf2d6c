namespace Engine;

/// <summary>
/// The value of a shader property. A float is in x; a texture has its scale in xy and its offset in zw.
/// </summary>
internal readonly record struct PropertyValue(Vector4 Numbers, Texture? Texture = null)
{
    public static readonly Vector4 Untiled = new(1, 1, 0, 0);
}
