using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The built-in resources: the files of a game's Data/Resources, then those that the engine provides. Each is
/// imported when it is first asked for.
/// </summary>
internal sealed class ResourceFolder
{
    public const string FolderName = "Resources";

    private readonly SourceFolder _folder;
    private readonly ImportContext _context;
    private readonly Dictionary<string, AssetSource[]> _imported = [];
    private Font? _builtInFont;

    public ResourceFolder(string dataPath, GameSettings settings, AssetResolver assets, Action<string> report)
    {
        _folder = new SourceFolder(Path.Join(dataPath, FolderName));
        _context = new ImportContext(
            _folder.Root, _folder.Read, settings, assets, report, ContentBudget.ForSources());
    }

    public IEnumerable<AssetEntry> AllEntries => FilesByPath.SelectMany(files => EntriesAt(files.Key));

    // Listed once. Paths may come from other players by the thousand, in a rich text, so none goes to the file system.
    private ILookup<string, string> FilesByPath => field ??= _folder.List()
        .Where(file => Importer.For(file).Length > 0)
        .ToLookup(AssetSource.StemOf);

    private Font BuiltInFont => _builtInFont is { IsAlive: true } ? _builtInFont : _builtInFont = new Font();

    /// <summary>The path has no extension. One more step names a part, such as a sprite of an atlas.</summary>
    public EngineObject? Find(string path, Type type)
    {
        int slash = path.LastIndexOf('/');
        string name = path[(slash + 1)..];
        AssetEntry? entry = EntriesAt(path).LastOrDefault(entry => entry.Matches(name, type));
        if (entry is null && slash > 0)
            entry = EntriesAt(path[..slash]).LastOrDefault(entry => entry.Matches(name, type));
        return entry is null ? FindProvided(path, type) : entry.Get();
    }

    /// <summary>Collects garbage, and with it the imported files of which nobody else holds an asset.</summary>
    public void CollectUnused()
    {
        ConditionalWeakTable<EngineObject, ImportedFiles> byAsset = LetGo();
        GC.Collect();
        foreach ((_, ImportedFiles files) in byAsset)
            _imported[files.Path] = files.Sources;
    }

    public void Unload()
    {
        foreach (AssetSource source in _imported.Values.SelectMany(sources => sources))
            source.Unload();
        _imported.Clear();
        _builtInFont?.EndLife();
    }

    // A method of its own, so that no local variable still holds an asset when the collector runs.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private ConditionalWeakTable<EngineObject, ImportedFiles> LetGo()
    {
        ConditionalWeakTable<EngineObject, ImportedFiles> byAsset = [];
        foreach ((string path, AssetSource[] sources) in _imported)
        {
            foreach (EngineObject asset in sources.SelectMany(source => source.Made))
                byAsset.AddOrUpdate(asset, new ImportedFiles(path, sources));
        }

        _imported.Clear();
        return byAsset;
    }

    /// <summary>The assets of the files that have this path before their extension.</summary>
    private IEnumerable<AssetEntry> EntriesAt(string path)
    {
        if (!_imported.TryGetValue(path, out AssetSource[]? sources))
        {
            if (!FilesByPath.Contains(path))
                return [];
            _imported[path] = sources = [.. FilesByPath[path].Select(Import)];
        }

        return sources.SelectMany(source => source.Entries);
    }

    /// <summary>Each file of the folder has a budget of its own, and one that overdraws it gives no assets.</summary>
    private AssetSource Import(string file)
    {
        try
        {
            return AssetSource.Import(_context with { Budget = ContentBudget.ForSources() }, file);
        }
        catch (OverBudgetException error)
        {
            _context.Report(error.Message);
            return AssetSource.Empty(_context, file);
        }
    }

    private EngineObject? FindProvided(string path, Type type)
    {
        // Meshes and shaders are shared by all worlds, so only the font is this folder's to unload.
        Asset? asset = path == Font.BuiltInPath ? BuiltInFont : BuiltInMeshes.Find(path);
        asset ??= ShaderLibrary.Find(path);
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    private sealed record ImportedFiles(string Path, AssetSource[] Sources);
}
