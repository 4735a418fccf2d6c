/*
 * Turns a material's JSON into a `Material`. `Import` reads the JSON and hands `Read` on as a
 * callback, because shader and texture keys need an `AssetResolver`. `Read` picks the shader
 * first, then passes each entry of "properties" to `ReadProperty`, which needs that shader to know
 * how to read the value. Unknown keys are reported and skipped.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Reads <c>{"shader": NAME or KEY, "properties": {...}}</c>.</summary>
/// <remarks>
/// A texture is an asset key, or <c>{"texture": KEY, "scale": [1, 1], "offset": [0, 0]}</c>. A property that the
/// shader lacks is kept, for a shader that is put in its place later.
/// </remarks>
internal static class MaterialImporter
{
    public static void Import(AssetSource source)
    {
        DataNode data = source.ReadJson();
        source.AddLinked(source.Name, assets => Read(data, assets));
    }

    private static Material Read(DataNode data, AssetResolver assets)
    {
        if (data.Kind == JsonValueKind.Object && data.Member("shader") is null)
            data.Report("a material needs a \"shader\"");

        // The shader must be settled before the loop, whatever the order of keys in the file. With
        // no shader, or one that yields null, the built-in missing material lends its own.
        var material = new Material(data.Member("shader")?.AsAsset<Shader>(assets) ?? BuiltInMaterials.Missing.shader!);
        foreach ((string key, DataNode value) in data.Members())
        {
            if (key == "properties")
                value.Members().ForEach(property => ReadProperty(material, property.Key, property.Value, assets));
            else if (key != "shader")
                value.Report("unknown key; expected shader or properties");
        }

        return material;
    }

    private static void ReadProperty(Material material, string name, DataNode value, AssetResolver assets)
    {
        // The shader's declared kind wins over the look of the value: [1, 0, 0, 1] is a vector if
        // so declared, but a colour if the shader lacks the property.
        switch (material.shader!.Properties.GetValueOrDefault(name)?.Kind ?? GuessKind(value))
        {
            case PropertyKind.Float: material.SetFloat(name, (float)(value.AsNumber() ?? 0)); break;
            case PropertyKind.Vector: material.SetVector(name, value.AsVector4() ?? default); break;
            case PropertyKind.Color: material.SetColor(name, value.AsColor() ?? default); break;
            case PropertyKind.Texture when value.Kind == JsonValueKind.Object:
                ReadTiled(material, name, value, assets);
                break;
            // A null texture matches neither case, so the property stays unset.
            case PropertyKind.Texture when value.Kind != JsonValueKind.Null:
                material.SetTexture(name, value.AsAsset<Texture>(assets));
                break;
        }
    }

    /// <summary>
    /// A string that parses as a colour is never tried as a texture key. Objects and nulls fall
    /// through to Texture.
    /// </summary>
    private static PropertyKind GuessKind(DataNode value) => value.Kind switch
    {
        JsonValueKind.Number => PropertyKind.Float,
        JsonValueKind.Array => PropertyKind.Color,
        JsonValueKind.String when HtmlColor.TryParse(value.AsString(), out _) => PropertyKind.Color,
        _ => PropertyKind.Texture,
    };

    private static void ReadTiled(Material material, string name, DataNode data, AssetResolver assets)
    {
        Vector2 scale = Vector2.One, offset = Vector2.Zero;
        foreach ((string key, DataNode value) in data.Members())
        {
            switch (key)
            {
                case "texture": material.SetTexture(name, value.AsAsset<Texture>(assets)); break;
                case "scale": scale = value.AsVector2() ?? scale; break;
                case "offset": offset = value.AsVector2() ?? offset; break;
                default: value.Report("unknown key; expected texture, scale or offset"); break;
            }
        }

        // Set after the loop, so the keys may come in any order; an absent or unreadable scale or
        // offset keeps its default.
        material.SetTiling(name, scale, offset);
    }
}
