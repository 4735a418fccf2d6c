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

    /// <summary>
    /// The longest chain of bundles, each needing the next, that can be served. Real content is a few bundles deep;
    /// a manifest that goes deeper is damaged, and its chain could take hours to load.
    /// </summary>
    internal const int MaxDepth = 100;

    /// <summary>
    /// All that a bundle needs, directly or through others; each after those that it needs. A ring is served in the
    /// order that it is met; a chain more than 100 bundles deep is an error.
    /// </summary>
    public string[] GetAllDependencies(string bundle)
    {
        List<string> ordered = [];
        HashSet<string> seen = [bundle];

        // The way down from the bundle to the one being visited, each with the place of its next dependency.
        List<(string Bundle, int Next)> chain = [(bundle, 0)];
        while (chain is [.., (string dependent, int next)])
        {
            string[] dependencies = _dependencies.GetValueOrDefault(dependent, []);
            while (next < dependencies.Length && !seen.Add(dependencies[next]))
                next++;

            if (next == dependencies.Length)
            {
                chain.RemoveAt(chain.Count - 1);
                if (chain.Count > 0)
                    ordered.Add(dependent);
                continue;
            }

            chain[^1] = (dependent, next + 1);
            chain.Add((dependencies[next], 0));
            if (chain.Count > MaxDepth + 1)
                throw TooDeep(chain);
        }

        return [.. ordered];
    }

    internal static void Import(AssetSource source)
    {
        var manifest = new BundleManifest();
        foreach ((string bundle, DataNode list) in source.ReadJson().Members())
            manifest.Add(bundle, list.Items().Select(item => item.AsString()).OfType<string>());
        source.Add(source.Name, manifest);
    }

    private static InvalidDataException TooDeep(List<(string Bundle, int Next)> chain) => new(
        $"\"{chain[0].Bundle}\" needs a chain of more than {MaxDepth} bundles, each needing the next "
        + $"(\"{chain[1].Bundle}\", \"{chain[2].Bundle}\" ... \"{chain[^1].Bundle}\"): the manifest cannot be served");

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
