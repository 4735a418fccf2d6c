namespace Engine;

/// <summary>
/// What a canvas draws with unless a graphic has a material: each triangle names one of several textures.
/// </summary>
/// <remarks>
/// It is written out for a few numbers of slots, because this GLSL cannot index samplers by a variable, and a software
/// rasteriser pays for every branch whether it is taken or not.
/// </remarks>
internal static class CanvasShader
{
    public const int MaxSlots = 8;

    /// <summary>The slot of a triangle that shows no texture.</summary>
    public const byte PlainSlot = byte.MaxValue;

    public static readonly string[] TextureNames = [.. Enumerable.Range(0, MaxSlots).Select(slot => $"_Texture{slot}")];

    private static readonly Dictionary<int, Shader> BySlots = [];

    /// <summary>The cheapest one that takes so many textures.</summary>
    public static Shader For(int textures)
    {
        int slots = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(textures, 2));
        if (!BySlots.TryGetValue(slots, out Shader? shader))
            BySlots[slots] = shader = ShaderReader.Read($"Canvas{slots}.shader", Source(TextureNames[..slots]));
        return shader;
    }

    private static string Sampling(string texture, int slot) =>
        $"if (slot == {slot}) pixel *= texture({texture}, v_uv);";

    private static string Source(string[] textures) => $$"""
        {{string.Join('\n', textures.Select(name => $"@texture {name} white"))}}
        @queue Transparent
        @tag RenderType Transparent
        @blend Alpha
        @cull Off
        @depth-write Off

        @fragment
        void main()
        {
            int slot = int(v_uv2.x * 255.0 + 0.5);
            pixel = v_color;
            {{string.Join('\n', textures.Select(Sampling))}}
        }
        """;
}
