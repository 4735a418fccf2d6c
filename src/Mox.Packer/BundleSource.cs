using System.Collections.Concurrent;

namespace Mox.Packer;

/// <summary>A folder that becomes one bundle. It is imported just as the running game will import the bundle.</summary>
internal sealed class BundleSource(GameSource game, string name, SourceFolder folder)
{
    // Whatever the importers read is what the bundle needs to hold.
    private readonly ConcurrentDictionary<string, byte[]> _filesRead = new();
    private readonly SortedSet<string> _dependencies = new(StringComparer.Ordinal);
    private readonly ContentBudget _budget = ContentBudget.ForSources();
    private AssetSource[]? _sources;

    // Once its files have overdrawn the budget, which is a mistake already, it costs nothing more to tell of.
    private bool _isOverBudget;

    public string Name => name;
    public SourceFolder Folder => folder;

    /// <summary>The other bundles whose assets it names. They are all known once it has been built.</summary>
    public IReadOnlyCollection<string> Dependencies => _dependencies;

    private List<string> SourceFiles => field ??= [.. folder.List().Where(file => Importer.For(file).Length > 0)];

    private AssetSource[] Sources => _sources ??= Import();

    private IEnumerable<AssetEntry> Entries => Sources.SelectMany(source => source.Entries);

    /// <summary>The names of the assets of a class, or of a class that derives from it.</summary>
    public IEnumerable<string> NamesOf(Type type) =>
        Entries.Where(entry => entry.Type.IsAssignableTo(type)).Select(entry => entry.Name);

    public EngineObject? Find(string assetName, Type type) =>
        Entries.LastOrDefault(entry => entry.Matches(assetName, type))?.Get();

    /// <summary>Its shader that calls itself so. A bundle without shaders is not imported for the answer.</summary>
    public EngineObject? FindShader(string shaderName) => SourceFiles.Exists(file => file.EndsWith(".shader"))
        ? Entries.Select(entry => entry.Made).OfType<Shader>().LastOrDefault(shader => shader.name == shaderName)
        : null;

    /// <summary>Makes every asset, which reports every mistake, and gives the bundle's file.</summary>
    public byte[] Build()
    {
        game.Report.BeginStep(name);
        foreach (AssetEntry entry in Entries)
            entry.Get();
        WarnOfUnusedFiles();
        WarnOfHiddenAssets();

        game.Report.Bundles.Add(name);
        game.Report.Assets += Entries.DistinctBy(entry => entry.Name).Count();
        byte[] bundle = new BundleArchive(name, SourceFiles, new(_filesRead)).ToBytes();
        ReportOverBudget(bundle.Length);
        return bundle;
    }

    /// <summary>
    /// Refuses a bundle that the game would refuse: its files cost no more than a bundle may, but more than one as
    /// small as it is once packed.
    /// </summary>
    private void ReportOverBudget(long packedLength)
    {
        if (_isOverBudget)
            return;

        long cost = _budget.Spent + _filesRead.Values.Sum(content => (long)content.Length)
            + ((_filesRead.Count + 1L) * ZipContent.EntryCost);
        long limit = ContentBudget.LimitFor(packedLength);
        if (cost > limit)
        {
            game.Report.AddMistake($"{folder.Root}: the bundle {name} would cost {cost} bytes once it is open, more "
                + $"than the {limit} that a bundle of {packedLength} bytes may");
        }
    }

    public void Unload()
    {
        foreach (AssetSource source in _sources ?? [])
            source.Unload();
    }

    /// <summary>The bundle's files, which may cost no more together than a bundle may, whatever their size.</summary>
    private AssetSource[] Import()
    {
        var context = new ImportContext(folder.Root, ReadFile, game.Settings, Resolve, game.Report.AddMistake, _budget);
        try
        {
            return AssetSource.ImportAll(context, SourceFiles);
        }
        catch (OverBudgetException error)
        {
            game.Report.AddMistake($"{folder.Root}: the bundle {name} cannot be packed: {error.Message}");
            _isOverBudget = true;
            return [];
        }
    }

    private byte[]? ReadFile(string path) => folder.Read(path) is { } content ? _filesRead[path] = content : null;

    private EngineObject? Resolve(string key, Type type, out string? why)
    {
        if (game.BundleOf(key, type) is { } home && home != name)
            _dependencies.Add(home);
        return game.Resolve(key, type, out why);
    }

    private void WarnOfUnusedFiles()
    {
        foreach (string file in folder.List().Except(SourceFiles).Except(_filesRead.Keys))
        {
            string reason = file.EndsWith(AssetSource.SettingsExtension, StringComparison.Ordinal)
                ? "no source file has its name"
                : "no asset is made of this kind of file; Data/Stream takes any file as it is";
            game.Report.Warnings.Add($"{folder.FileAt(file)}: not packed, since {reason}");
        }
    }

    private void WarnOfHiddenAssets()
    {
        Dictionary<(string, Type), AssetSource> owners = [];
        foreach (AssetSource source in Sources)
        {
            foreach (AssetEntry entry in source.Entries.Where(each => !each.GivesWay).DistinctBy(each => each.Name))
            {
                if (owners.TryGetValue((entry.Name, entry.Type), out AssetSource? earlier))
                    game.Report.Warnings.Add($"{source.File}: hides the \"{entry.Name}\" of {earlier.File}");
                owners[(entry.Name, entry.Type)] = source;
            }
        }
    }
}
