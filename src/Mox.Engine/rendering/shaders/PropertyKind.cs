namespace Engine;

internal enum PropertyKind
{
    Float,
    Vector,
    Color,
    Texture,
}
