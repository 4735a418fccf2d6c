namespace Engine;

/// <summary>The key of an asset in a bundle, such as "ui/common.vesk/Panel", taken apart.</summary>
internal readonly record struct AssetKey(string Bundle, string Name)
{
    /// <summary>Null for any other key; those name built-in resources.</summary>
    public static AssetKey? Parse(string key)
    {
        int slash = key.LastIndexOf('/');
        return slash > 0 && IsBundleName(key[..slash]) ? new AssetKey(key[..slash], key[(slash + 1)..]) : null;
    }

    public static bool IsBundleName(string path) =>
        path.EndsWith(".vesk", StringComparison.Ordinal) || path.EndsWith(".ve", StringComparison.Ordinal);
}
