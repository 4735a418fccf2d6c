namespace Engine;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Bilinear,
    Nearest,

    /// <summary>Bilinear, and from reduced copies where the picture is small on the screen.</summary>
    Mipmapped,
}
