namespace Engine;

/// <summary>A run of indices with everything that is needed to draw it.</summary>
internal struct Draw()
{
    public const int MaxBones = 256;

    public Geometry Geometry = null!;
    public int FirstIndex;
    public int IndexCount;

    /// <summary>One that is missing, or whose shader is, draws magenta.</summary>
    public Material? Material;

    public Matrix4x4 ToWorld = Matrix4x4.Identity;

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture;

    /// <summary>The area onto which the texture coordinates 0 to 1 are mapped.</summary>
    public Rect UvRect = Rect.Unit;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint = Color.white;

    /// <summary>
    /// Nothing is drawn outside the box that this area of the geometry's plane z = 0 has on the screen.
    /// </summary>
    public Rect? Clip;

    /// <summary>
    /// For skinned geometry, what each joint does to a vertex ahead of <see cref="ToWorld"/>; at most
    /// <see cref="MaxBones"/>.
    /// </summary>
    public Matrix4x4[]? Bones;

    /// <summary>Whether it covers a surface that has a draw already, so that projectors leave it out.</summary>
    public bool IsCoat;

    /// <summary>Draws all of the geometry.</summary>
    public Draw(Geometry geometry, Material? material) : this()
    {
        Geometry = geometry;
        IndexCount = geometry.IndexCount;
        Material = material;
    }
}
