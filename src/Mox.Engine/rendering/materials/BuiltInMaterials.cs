namespace Engine;

/// <summary>The materials that the engine falls back on, shared by all their users.</summary>
internal static class BuiltInMaterials
{
    /// <summary>Unlit and alpha-blended, with vertex colours.</summary>
    public static Material Sprite => Ensure(ref field, ShaderLibrary.Sprite);

    public static Material Missing => Ensure(ref field, "Mox/Missing");
    public static Material Copy => Ensure(ref field, "Mox/Copy");
    public static Material Overlay => Ensure(ref field, "Mox/Overlay");

    /// <summary>As <see cref="Sprite"/>, but a soft dot.</summary>
    public static Material Particle => Ensure(ref field, "Mox/Particle");

    private static Material Ensure(ref Material? material, string shader) =>
        material is { IsAlive: true, shader.IsAlive: true }
            ? material
            : material = new Material(ShaderLibrary.FindBuiltIn(shader)!);
}
