namespace Engine;

/// <summary>Turns one kind of source file into assets.</summary>
/// <param name="Extensions">The endings of the file names that it takes.</param>
/// <param name="Import">Runs on any thread, with or without a world.</param>
/// <param name="Kind">The "kind" in the import settings that chooses it over the ending's usual importer.</param>
internal sealed record Importer(string[] Extensions, Action<AssetSource> Import, string? Kind = null)
{
    private static readonly Importer[] All =
    [
        new([".template.json"], TemplateImporter.Import),
        new(ImageImporter.Extensions, ImageImporter.ImportSprites),
        new(ImageImporter.Extensions, ImageImporter.ImportTexture, Kind: "texture"),

        new([".ttf", ".otf"], Font.Import),

        new([".shader"], ShaderLibrary.Import),
        new([".shaders.json"], ShaderCollection.Import),
        new([".material.json"], MaterialImporter.Import),
        new(Gltf.Extensions, ModelImporter.Import),
        new(Gltf.Extensions, NavigationMeshImporter.Import, Kind: "navmesh"),

        new([".txt", ".json"], TextData.Import),

        new([".wav"], AudioImporter.ImportWave),
        new([".ogg"], AudioImporter.ImportOgg),

        new([BundleManifest.Extension], BundleManifest.Import),
    ];

    /// <summary>The importers of the longest ending that fits; none for a file that is not a source.</summary>
    public static Importer[] For(string file)
    {
        if (file.EndsWith(AssetSource.SettingsExtension, StringComparison.OrdinalIgnoreCase))
            return [];

        string? ending = All.SelectMany(importer => importer.Extensions)
            .Where(extension => file.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .MaxBy(extension => extension.Length);
        return [.. All.Where(importer => importer.Extensions.Contains(ending))];
    }
}
