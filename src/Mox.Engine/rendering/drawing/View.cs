namespace Engine;

/// <summary>What is the same for all the draws of a camera, of a blit or of the layer over the screen.</summary>
internal struct View()
{
    public Matrix4x4 WorldToClip = Matrix4x4.Identity;
    public Vector3 Position;

    /// <summary>The near and the far distance of the camera, and 1 when it is orthographic.</summary>
    public Vector3 Range;

    /// <summary>
    /// Whether the projection swaps left and right, and with them the front and the back of triangles.
    /// </summary>
    public bool IsMirrored;

    /// <summary>Whether the passes' depth and culling settings are ignored.</summary>
    public bool IsFlat;

    public float Time;
    public Color Ambient = Color.white;

    /// <summary>The image whose depth buffer shaders can read.</summary>
    public RenderImage? DepthSource;

    /// <summary>How far from a pixel the four taps lie, in texture coordinates.</summary>
    public Vector2 TapOffset;
}
