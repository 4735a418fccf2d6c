namespace Engine;

/// <summary>What the scene adds to one draw.</summary>
internal struct Surroundings
{
    public Sunlight Light;

    /// <summary>Takes the place of the lights.</summary>
    public Texture? Lightmap;

    public Vector4 LightmapTiling;

    /// <summary>From the world to the clip space of the projector whose material is being drawn.</summary>
    public Matrix4x4 ToProjector;

    /// <summary>Whether the surface that is projected onto shows its back too.</summary>
    public bool IsTwoSided;

    public PixelRect? Scissor;
}
