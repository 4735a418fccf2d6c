namespace Engine;

/// <summary>The side of a triangle that is not drawn.</summary>
internal enum CullMode
{
    Back,
    Front,
    Off,
}
