namespace Engine;

/// <summary>A world's open bundles and built-in resources: all that the keys in its content can name.</summary>
internal sealed class AssetLibrary
{
    private readonly List<Bundle> _open = [];
    private bool _opensMissingBundles;

    public AssetLibrary(string dataPath, GameSettings settings)
    {
        Settings = settings;
        Resources = new ResourceFolder(dataPath, settings, ResolveOrOpen, Log.Error);
    }

    public GameSettings Settings { get; }
    public ResourceFolder Resources { get; }

    /// <summary>Where <see cref="ResolveOrOpen"/> looks for bundles.</summary>
    public string? StreamDirectory { get; set; }

    public void Add(Bundle bundle) => _open.Add(bundle);

    public void Remove(Bundle bundle) => _open.Remove(bundle);

    /// <summary>The <see cref="AssetResolver"/> of a running game.</summary>
    public EngineObject? Resolve(string key, Type type, out string? why)
    {
        // It logs what is missing itself, with the bundle to load, so it gives no reason of its own.
        why = null;
        if (AssetKey.Parse(key) is not (var bundleName, var name))
            return Resources.Find(key, type);
        if ((_open.FindLast(open => open.PackedName == bundleName) ?? OpenMissing(bundleName)) is { } bundle)
            return bundle.Load(name, type);

        Log.Error($"\"{key}\" is needed, but its bundle is not loaded. Load \"{bundleName}\" first; once the "
            + "manifest is set, loading a bundle brings those that it depends on.");
        return null;
    }

    /// <summary>
    /// The resolver of the start scene and the built-in resources, which no script loads bundles for. The bundles
    /// that they need are opened here, and stay open as long as they do: for good.
    /// </summary>
    public EngineObject? ResolveOrOpen(string key, Type type, out string? why)
    {
        bool before = _opensMissingBundles;
        _opensMissingBundles = true;
        try
        {
            return Resolve(key, type, out why);
        }
        finally
        {
            _opensMissingBundles = before;
        }
    }

    public void UnloadAll()
    {
        foreach (Bundle bundle in _open.ToList())
            bundle.Unload();
        Resources.Unload();
    }

    private Bundle? OpenMissing(string name) =>
        _opensMissingBundles && StreamDirectory is not null && RelativePath.StaysInside(name)
            ? Bundle.Open(Path.Join(StreamDirectory, name), name).Bundle
            : null;
}
