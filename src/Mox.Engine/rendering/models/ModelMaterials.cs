/*
 * Turns glTF materials into engine materials on demand, converting each one once. Of looks a
 * material up, and on a miss Convert picks the shader, copies the settings and decodes the
 * texture. Both caches are keyed by the glTF object, so two materials that name the same texture
 * get one decoded image. What is made here is handed to the asset source through Own.
 */
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfTexture = SharpGLTF.Schema2.Texture;

namespace Engine;

/// <summary>Makes the materials of one model: base colour and texture, alpha mode and sidedness.</summary>
internal sealed class ModelMaterials(AssetSource source)
{
    private readonly Dictionary<GltfMaterial, Material> _materials = [];
    private readonly Dictionary<GltfTexture, Texture> _textures = [];
    private Material? _plain;

    public Material Of(GltfMaterial? original)
    {
        // Requests without a glTF material share one lit material, made at the first of them.
        if (original is null)
            return _plain ??= Make(ShaderLibrary.Lit);
        if (!_materials.TryGetValue(original, out Material? material))
            _materials[original] = material = Convert(original);
        return material;
    }

    /// <summary>
    /// An unlit MASK has no case of its own and falls through to the sprite shader, as an unlit
    /// BLEND does.
    /// </summary>
    private static string ShaderFor(GltfMaterial original) => (original.Alpha, original.Unlit) switch
    {
        (AlphaMode.OPAQUE, false) => ShaderLibrary.Lit,
        (AlphaMode.OPAQUE, true) => "Mox_Mobile/DiffuseVF",
        (AlphaMode.MASK, false) => "Mox/LitCutout",
        (_, false) => "Mox/LitTransparent",
        _ => ShaderLibrary.Sprite,
    };

    private Material Make(string shader) => source.Own(new Material(ShaderLibrary.FindBuiltIn(shader)!));

    /// <summary>
    /// The tiling is restated for coordinates from the bottom: with a Y scale of 0.5 and a Y offset
    /// of 0.25, the new offset is 1 - 0.5 - 0.25 = 0.25.
    /// </summary>
    private Material Convert(GltfMaterial original)
    {
        Material material = Make(ShaderFor(original));
        material.name = original.Name ?? $"Material{original.LogicalIndex}";
        material.IsTwoSided = original.DoubleSided;
        material.SetFloat("_Cutoff", original.AlphaCutoff);
        // With neither channel, the material is returned with no colour or texture set.
        if ((original.FindChannel("BaseColor") ?? original.FindChannel("Diffuse")) is not { } channel)
            return material;

        material.color = Gltf.ConvertColor(channel.Color);
        if (channel.Texture is { } texture)
            material.mainTexture = _textures.GetValueOrDefault(texture) ?? (_textures[texture] = Convert(texture));

        // The transform is for coordinates that run from the top.
        if (channel.TextureTransform is { Scale: var scale, Offset: var offset })
            material.SetTiling(Material.MainTexture, scale, new Vector2(offset.X, 1 - scale.Y - offset.Y));
        return material;
    }

    private Texture Convert(GltfTexture original)
    {
        // A texture without an image gives the decoder an empty span; a null result becomes an
        // exception that names the texture by its index.
        ReadOnlySpan<byte> content = original.PrimaryImage is { } image ? image.Content.Content.Span : [];
        Texture texture = ImageCodec.Decode(content, out string? problem, source)
            ?? throw new DataException(source.File, $"texture {original.LogicalIndex} is {problem}");
        texture.name = original.Name ?? $"Texture{original.LogicalIndex}";
        texture.filter = original.Sampler?.MagFilter == TextureInterpolationFilter.NEAREST
            ? TextureFilter.Nearest
            : TextureFilter.Mipmapped;
        texture.wrap = original.Sampler?.WrapS switch
        {
            TextureWrapMode.CLAMP_TO_EDGE => TextureWrap.Clamp,
            TextureWrapMode.MIRRORED_REPEAT => TextureWrap.Mirror,
            _ => TextureWrap.Repeat,
        };
        return source.Own(texture);
    }
}
