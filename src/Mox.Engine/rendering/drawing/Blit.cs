namespace Engine;

/// <summary>
/// Stretches a texture over the whole of a render image, through a material that reads it as "_MainTex". The two may
/// be the same image. The passes' blending applies; their depth and culling settings do not.
/// </summary>
internal static class Blit
{
    // One triangle that covers clip space has no seam, along which pixels would be shaded twice.
    private static readonly Mesh Cover = new()
    {
        vertices = [new(-1, -1, 0), new(-1, 3, 0), new(3, -1, 0)],
        uv = [new(0, 0), new(0, 2), new(2, 0)],
        triangles = [0, 1, 2],
    };

    public static void Copy(Texture source, RenderImage destination) => Run(source, destination, null, null, 0);

    /// <summary>Draws one pass, or all in order. A material that is missing or unsupported only copies.</summary>
    public static void Through(Texture source, RenderImage destination, Material? material, int? pass = null) =>
        Run(source, destination, material, pass, 0);

    /// <summary>
    /// Draws with a shader whose fourTaps() reads the source at (±texels, ±texels) around each pixel.
    /// </summary>
    public static void FourTaps(Texture source, RenderImage destination, Material? material, float texels) =>
        Run(source, destination, material, null, texels);

    private static void Run(Texture source, RenderImage destination, Material? material, int? pass, float texels)
    {
        source.EnsureAlive();
        destination.EnsureAlive();
        if (material is not { IsAlive: true, shader.isSupported: true })
            (material, pass) = (BuiltInMaterials.Copy, null);

        Shader shader = material.shader!;
        if (pass < 0 || pass >= shader.Passes.Length)
            throw new ArgumentException(
                $"The shader \"{shader.name}\" has passes 0 to {shader.Passes.Length - 1}, not {pass}.");

        if (source == destination)
        {
            RenderImage copy = RenderImage.Borrow(source.width, source.height, 0, source.format);
            Copy(source, copy);
            copy.filter = source.filter;
            Run(copy, destination, material, pass, texels);
            copy.Return();
            return;
        }

        Rendering rendering = World.Current.Rendering;
        if (rendering.Device is not { } device)
            return;

        Vector2 tapOffset = new Vector2(texels) / source.Size;
        View view = rendering.Pipeline.StepView;
        device.Begin(destination, view with { IsFlat = true, Time = Time.time, TapOffset = tapOffset });
        var draw = new Draw(Cover.Geometry, material) { Texture = source };
        foreach (ShaderPass each in pass is { } only ? shader.Passes.AsSpan(only, 1) : shader.Passes)
        {
            rendering.DrawCalls++;
            device.Draw(draw, shader, each, default);
        }
    }
}
