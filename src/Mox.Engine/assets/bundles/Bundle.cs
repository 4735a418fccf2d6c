namespace Engine;

/// <summary>An open bundle: assets that were packed together and are unloaded together.</summary>
public sealed class Bundle : Asset
{
    private readonly AssetLibrary _library;
    private readonly ILookup<string, AssetEntry> _byName;

    // The name in the file's own index, by which its content names its own assets.
    private readonly string _indexName;
    private AssetSource[] _sources;

    // The mistakes that its files have had while they were imported, and whether that is still going on.
    private int _mistakes;
    private volatile bool _isImporting = true;

    private Bundle(
        BundleArchive archive, string name, AssetLibrary library, ContentBudget budget, Action<float>? progress)
    {
        _library = library;
        this.name = PackedName = name;
        _indexName = archive.Name;
        var context = new ImportContext(
            name, archive.Files.GetValueOrDefault, library.Settings, Resolve, Tell, budget);
        try
        {
            _sources = AssetSource.ImportAll(context, archive.Sources, progress);
        }
        finally
        {
            _isImporting = false;
        }

        if (_mistakes > MaxMistakesTold)
            Log.Error($"{name}: {_mistakes - MaxMistakesTold} more mistakes in its files");

        // The context lives on in the sources, but what it could read has been decoded.
        archive.Files.Clear();
        _byName = Entries.ToLookup(entry => entry.Name);
    }

    /// <summary>
    /// The mistakes of its files that are told one by one while they are imported; of any more, only their number is.
    /// A file tells no more than a few of its own, but a bundle may hold many files.
    /// </summary>
    internal const int MaxMistakesTold = 100;

    /// <summary>The path by which keys name it.</summary>
    internal string PackedName { get; }

    /// <summary>Of several with one name, the name stands for the last.</summary>
    internal IEnumerable<AssetEntry> Entries =>
        _sources.SelectMany(source => source.Entries).OrderByDescending(entry => entry.GivesWay);

    /// <summary>The names of its assets, in their order.</summary>
    public string[] GetAssetNames() => [.. Entries.Select(entry => entry.Name).Distinct()];

    /// <summary>Its asset of this name and class, or nil.</summary>
    public T? Load<T>(string name) where T : EngineObject => (T?)Load(name, typeof(T));

    /// <summary>The problem of a file that cannot be read as any bundle at all.</summary>
    internal const string Damaged = "is damaged or is not a bundle";

    /// <summary>Whether a problem is that of a file that is no bundle at all, rather than another one.</summary>
    internal static bool IsDamage(string problem) => problem.StartsWith(Damaged, StringComparison.Ordinal);

    /// <summary>
    /// Opens a file at once as the bundle that keys call <paramref name="name"/>. Null when it is missing, and null
    /// with the reason when it is damaged, is not a bundle or is another one.
    /// </summary>
    /// <param name="file">The file.</param>
    /// <param name="name">The path by which keys are to name it.</param>
    /// <param name="storedAs">
    /// The name under which a name table stores the path, if it does. Such a file may give itself any name in its
    /// index, since the table says that it holds the path: several paths may share one stored file.
    /// </param>
    internal static (Bundle? Bundle, string? Problem) Open(string file, string name, string? storedAs = null)
    {
        (Bundle? bundle, string? problem) = Decode(ReadFile(file), name, storedAs, World.Current.Assets, null);
        bundle?.Publish();
        return (bundle, problem);
    }

    /// <summary>
    /// Null when the file is missing. One too long to be read whole cannot be a bundle: it reads as no bytes, which are
    /// those of a damaged one, so that it is not taken for a missing file and left in place.
    /// </summary>
    internal static byte[]? ReadFile(string file)
    {
        try
        {
            return !File.Exists(file) ? null
                : new FileInfo(file).Length > Array.MaxLength ? []
                : File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The part of opening that can run on any thread. <see cref="Publish"/> completes it.</summary>
    /// <remarks>
    /// A bundle is known only by the name that it is opened as, never by the one in its index, or it would take the
    /// place of that other bundle for every key that names it. A file that no name table maps the path to, and whose
    /// index names another bundle, is a stray one.
    /// A file whose content would cost more than its budget is damaged, as one that is cut short is: no honest
    /// bundle comes near it. Whatever else goes wrong, running out of memory included, is a reason too: the load
    /// fails, and the game goes on without the bundle.
    /// </remarks>
    internal static (Bundle? Bundle, string? Problem) Decode(
        byte[]? bytes, string name, string? storedAs, AssetLibrary library, Action<float>? progress)
    {
        try
        {
            ContentBudget budget = ContentBudget.ForPacked(bytes?.Length ?? 0);
            return bytes is null ? (null, null)
                : BundleArchive.Read(bytes, budget) is not { } archive ? (null, Damaged)
                : storedAs is null && archive.Name != name
                    ? (null, $"holds the bundle \"{archive.Name}\", not \"{name}\"")
                : (new Bundle(archive, name, library, budget, progress), null);
        }
        catch (OverBudgetException error)
        {
            return (null, $"{Damaged}: {error.Message}");
        }
        catch (Exception error)
        {
            return (null, $"could not be opened ({error.GetType().Name}: {error.Message.TrimEnd('.')})");
        }
    }

    // What is made later, when a script asks for it, is told in full: it is one asset at a time.
    private void Tell(string mistake)
    {
        if (!_isImporting || Interlocked.Increment(ref _mistakes) <= MaxMistakesTold)
            Log.Error(mistake);
    }

    /// <summary>Lets other content find its assets by their keys.</summary>
    internal void Publish() => _library.Add(this);

    internal EngineObject? Load(string assetName, Type type)
    {
        EnsureAlive();
        return _byName[assetName].LastOrDefault(entry => entry.Matches(assetName, type))?.Get();
    }

    /// <summary>Destroys it and all its assets.</summary>
    internal void Unload() => EndLife();

    private protected override void Release()
    {
        _library.Remove(this);
        foreach (AssetSource source in _sources)
            source.Unload();
        _sources = [];
    }

    // The same file may be open twice, under two names; each keeps to its own assets.
    private EngineObject? Resolve(string key, Type type, out string? why)
    {
        why = null;
        return AssetKey.Parse(key) is { } own && (own.Bundle == PackedName || own.Bundle == _indexName)
            ? Load(own.Name, type)
            : _library.Resolve(key, type, out why);
    }
}
