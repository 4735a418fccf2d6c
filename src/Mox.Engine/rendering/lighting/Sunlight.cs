namespace Engine;

/// <summary>The directional light on a surface: the way to it, and its colour times its intensity.</summary>
internal readonly record struct Sunlight(Vector3 Toward, Vector3 Color)
{
    /// <summary>
    /// For a scene without any light: from above, behind and to the right of a viewer who looks along +z.
    /// </summary>
    public static readonly Sunlight Default =
        new(Vector3.Normalize(new Vector3(0.3f, 0.75f, -0.6f)), new Vector3(1.1f));
}
