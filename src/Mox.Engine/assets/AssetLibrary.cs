namespace Engine;

/// <summary>A world's open bundles and built-in resources: all that the keys in its content can name.</summary>
internal sealed class AssetLibrary
{
    private readonly List<Bundle> _open = [];

    public AssetLibrary(string dataPath, GameSettings settings)
    {
        Settings = settings;
        Resources = new ResourceFolder(dataPath, settings, Resolve, Log.Error);
    }

    public GameSettings Settings { get; }
    public ResourceFolder Resources { get; }

    public void Add(Bundle bundle) => _open.Add(bundle);

    public void Remove(Bundle bundle) => _open.Remove(bundle);

    /// <summary>The <see cref="AssetResolver"/> of a running game.</summary>
    public EngineObject? Resolve(string key, Type type)
    {
        if (AssetKey.Parse(key) is not (var bundleName, var name))
            return Resources.Find(key, type);
        if (_open.FindLast(open => open.PackedName == bundleName) is { } bundle)
            return bundle.Load(name, type);

        Log.Error($"\"{key}\" is needed, but its bundle is not loaded. Load \"{bundleName}\" first; once the "
            + "manifest is set, loading a bundle brings those that it depends on.");
        return null;
    }

    public void UnloadAll()
    {
        foreach (Bundle bundle in _open.ToList())
            bundle.Unload();
        Resources.Unload();
    }
}
