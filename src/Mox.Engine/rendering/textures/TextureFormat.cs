namespace Engine;

/// <summary>What a texture keeps for each pixel.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, a byte each.</summary>
    Rgba,

    /// <summary>One byte, drawn as white with that alpha.</summary>
    Alpha,

    /// <summary>One byte, drawn as that much red.</summary>
    Red,
}
