using System.Text.Json;

namespace Engine;

/// <summary>The list of a game's bundles and of what each depends on. Its key is "manifest.ve/Manifest".</summary>
public sealed class BundleManifest : Asset
{
    internal const string BundleName = "manifest.ve";
    internal const string Extension = ".manifest";

    private readonly SortedDictionary<string, string[]> _dependencies = new(StringComparer.Ordinal);

    internal BundleManifest()
    {
    }

    /// <summary>The path of every bundle, in alphabetical order.</summary>
    public string[] GetAllBundles() => [.. _dependencies.Keys];

    /// <summary>All that a bundle needs, directly or through others; each after those that it needs.</summary>
    public string[] GetAllDependencies(string bundle)
    {
        List<string> ordered = [];
        HashSet<string> seen = [bundle];
        Visit(bundle);
        return [.. ordered];

        void Visit(string dependent)
        {
            foreach (string dependency in _dependencies.GetValueOrDefault(dependent, []).Where(seen.Add))
            {
                Visit(dependency);
                ordered.Add(dependency);
            }
        }
    }

    internal static void Import(AssetSource source)
    {
        var manifest = new BundleManifest();
        foreach ((string bundle, DataNode list) in source.ReadJson().Members())
            manifest.Add(bundle, list.Items().Select(item => item.AsString()).OfType<string>());
        source.Add(source.Name, manifest);
    }

    internal bool Lists(string bundle) => _dependencies.ContainsKey(bundle);

    internal void Add(string bundle, IEnumerable<string> directDependencies) =>
        _dependencies[bundle] = [.. directDependencies.Order(StringComparer.Ordinal)];

    /// <summary>The bundle that holds it.</summary>
    internal BundleArchive ToArchive()
    {
        const string FileName = "Manifest" + Extension;
        var content = new MemoryStream();
        using (var json = new Utf8JsonWriter(content))
        {
            json.WriteStartObject();
            foreach ((string bundle, string[] dependencies) in _dependencies)
            {
                json.WriteStartArray(bundle);
                Array.ForEach(dependencies, json.WriteStringValue);
                json.WriteEndArray();
            }

            json.WriteEndObject();
        }

        return new BundleArchive(BundleName, [FileName], new() { [FileName] = content.ToArray() });
    }
}
