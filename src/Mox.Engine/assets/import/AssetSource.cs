using System.Text.Json;

namespace Engine;

/// <summary>One source file as its <see cref="Importer"/> sees it, and the assets that come of it.</summary>
internal sealed class AssetSource
{
    public const string SettingsExtension = ".import.json";

    /// <summary>The mistakes of one file that are told one by one; of any more, only their number is.</summary>
    public const int MaxMistakesTold = 20;

    /// <summary>What a value of a JSON file costs while it is parsed, with the room that its tree grows into.</summary>
    private const int JsonValueCost = 32;

    private readonly ImportContext _context;
    private readonly string _path;
    private readonly List<AssetEntry> _entries = [];
    private readonly List<EngineObject> _unnamed = [];
    private readonly List<string> _askedSettings = [];
    private DataNode? _importSettings;
    private int _mistakes;
    private int _mistakesTold;

    private AssetSource(ImportContext context, string path)
    {
        _context = context;
        _path = path;
        Name = NameOf(path);
    }

    /// <summary>The file's name up to the first dot.</summary>
    public string Name { get; }

    /// <summary>The file, as mistakes name it.</summary>
    public string File => $"{_context.Origin}/{_path}";

    /// <summary>The file's bytes, for as long as the importer runs.</summary>
    public byte[] Content { get; private set; } = [];

    public GameSettings GameSettings => _context.Settings;
    public IReadOnlyList<AssetEntry> Entries => _entries;

    /// <summary>The assets and unnamed parts that exist so far.</summary>
    public IEnumerable<EngineObject> Made =>
        _entries.Select(entry => entry.Made).OfType<EngineObject>().Concat(_unnamed);

    public static string NameOf(string path) => Path.GetFileName(path).Split('.')[0];

    /// <summary>The path up to the first dot of the file's name.</summary>
    public static string StemOf(string path) => path[..(path.LastIndexOf('/') + 1)] + NameOf(path);

    /// <summary>Runs a file's importer. Mistakes are reported, and an unreadable file gives no assets.</summary>
    /// <exception cref="OverBudgetException">What the file would become costs more than its origin may.</exception>
    public static AssetSource Import(ImportContext context, string path)
    {
        var source = new AssetSource(context, path);
        source.Guard(source.RunImporter);
        source.Content = [];
        return source;
    }

    /// <summary>A file that gives no assets.</summary>
    public static AssetSource Empty(ImportContext context, string path) => new(context, path);

    /// <summary>Imports files side by side, telling the share that is done on any thread.</summary>
    /// <exception cref="OverBudgetException">
    /// What the files would become costs more than their origin may. What had been made of them is unloaded.
    /// </exception>
    public static AssetSource[] ImportAll(
        ImportContext context, IReadOnlyList<string> paths, Action<float>? progress = null)
    {
        var sources = new AssetSource[paths.Count];
        int done = 0;
        try
        {
            Parallel.For(0, paths.Count, i =>
            {
                sources[i] = Import(context, paths[i]);
                progress?.Invoke((float)Interlocked.Increment(ref done) / paths.Count);
            });
        }
        catch (AggregateException error) when (error.InnerExceptions.OfType<OverBudgetException>().FirstOrDefault()
            is { } overBudget)
        {
            foreach (AssetSource? made in sources)
                made?.Unload();
            throw overBudget;
        }

        return sources;
    }

    /// <summary>Draws on the budget of the file's origin.</summary>
    /// <param name="bytes">What it costs.</param>
    /// <param name="what">What of this file costs it: "a picture of 10 x 10 pixels".</param>
    /// <exception cref="OverBudgetException">That would overdraw it.</exception>
    public void Spend(long bytes, string what) => _context.Budget.Spend(bytes, $"{File}: {what}");

    /// <inheritdoc cref="ContentBudget.TrySpend"/>
    public bool TrySpend(long bytes) => _context.Budget.TrySpend(bytes);

    /// <summary>A value of the import settings. A key in them that the importer never asks for is a mistake.</summary>
    public DataNode? Setting(string key)
    {
        _askedSettings.Add(key);
        return _importSettings?.Member(key);
    }

    /// <summary>The file as JSON. The node stays valid, and reports its mistakes like <see cref="Report"/>.</summary>
    /// <exception cref="OverBudgetException">Its parsed tree would overdraw the budget of the file's origin.</exception>
    public DataNode ReadJson() => OpenJson(File, Content);

    /// <summary>Another file that this one names by a relative path, or null. Reading it gets it packed.</summary>
    public byte[]? ReadBeside(string relativePath)
    {
        List<string> steps = [.. _path.Split('/').SkipLast(1)];
        foreach (string step in relativePath.Split('/', '\\').Where(step => step != "."))
        {
            if (step != "..")
                steps.Add(step);
            else if (steps.Count > 0)
                steps.RemoveAt(steps.Count - 1);
            else
                return null;
        }

        return _context.ReadFile(string.Join('/', steps));
    }

    /// <summary>Gives a finished asset its name. Of several with one name, it stands for the last.</summary>
    public T Add<T>(string name, T asset, bool givesWay = false) where T : EngineObject
    {
        asset.name = name;
        _entries.Add(new AssetEntry(name, asset) { GivesWay = givesWay });
        return asset;
    }

    /// <summary>Adds an asset that names others. It is made on the main thread, when it is first asked for.</summary>
    public void AddLinked<T>(string name, Func<AssetResolver, T> make) where T : EngineObject =>
        _entries.Add(new AssetEntry(name, typeof(T), () =>
        {
            T? made = null;
            Guard(() => made = make(_context.Assets));
            if (made is Asset)
                made.name = name;
            return made;
        }));

    /// <summary>Takes a part that has no name of its own, so that it is unloaded with the rest.</summary>
    public T Own<T>(T part) where T : EngineObject
    {
        _unnamed.Add(part);
        return part;
    }

    /// <summary>Notes a mistake after which the importer can go on. For any other it throws.</summary>
    public void Report(string mistake) => Tell($"{File}: {mistake}");

    public void Unload()
    {
        foreach (AssetEntry entry in _entries)
            entry.Unload();
        foreach (EngineObject part in _unnamed)
            part.EndLife();
    }

    private void RunImporter()
    {
        Content = _context.ReadFile(_path) ?? throw new DataException(File, "the file is missing");
        string settingsPath = StemOf(_path) + SettingsExtension;
        if (_context.ReadFile(settingsPath) is { } settings)
            _importSettings = OpenJson($"{_context.Origin}/{settingsPath}", settings);

        ChooseImporter().Import(this);

        // Files that differ only in their ending share the settings, which mean nothing to a kind that takes none.
        if (_askedSettings.Count == 0)
            return;
        foreach ((string key, DataNode value) in _importSettings?.Members() ?? [])
        {
            if (!_askedSettings.Contains(key))
                value.Report($"unknown key; expected {string.Join(", ", _askedSettings.Distinct())}");
        }
    }

    // A parsed value takes a row of a dozen bytes in its tree, and the tree grows by doubling: a file of numbers alone
    // would cost fifteen times its text, or more.
    private DataNode OpenJson(string file, byte[] content)
    {
        long count = DataNode.CountValues(content);
        _context.Budget.Spend(count * JsonValueCost, $"{file}: its {count} JSON values");
        return DataNode.Open(file, content, Tell);
    }

    private Importer ChooseImporter()
    {
        Importer[] importers = Importer.For(_path);
        if (importers.Any(importer => importer.Kind is not null) && Setting("kind") is { } kind)
        {
            string? wanted = kind.Kind == JsonValueKind.String ? kind.Json.GetString() : "";
            if (importers.FirstOrDefault(importer => importer.Kind == wanted) is { } chosen)
                return chosen;

            IEnumerable<string> kinds = importers.Select(importer => importer.Kind).OfType<string>();
            kind.Expected($"\"{string.Join("\" or \"", kinds)}\", or no kind at all");
        }

        return importers.FirstOrDefault(importer => importer.Kind is null)
            ?? throw new DataException(File, "this kind of file cannot be imported");
    }

    // Decoders throw whatever they like at a damaged file. A whole bundle, not a file, costs too much.
    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (DataException error)
        {
            foreach (string mistake in error.Mistakes)
                Tell(mistake);
        }
        catch (OverBudgetException)
        {
            Unload();
            throw;
        }
        catch (Exception error)
        {
            Report(error.Message);
        }

        TellUntold();
    }

    /// <summary>
    /// Passes a mistake on, unless so many have been already that it is only counted. A file whose every line is
    /// wrong would otherwise take the log, and the time that writing it costs, with it.
    /// </summary>
    private void Tell(string mistake)
    {
        if (Interlocked.Increment(ref _mistakes) <= MaxMistakesTold)
            _context.Report(mistake);
    }

    /// <summary>Tells how many mistakes have been counted since the last were told.</summary>
    private void TellUntold()
    {
        int count = Volatile.Read(ref _mistakes);
        int told = Math.Max(MaxMistakesTold, Interlocked.Exchange(ref _mistakesTold, count));
        if (count > told)
            _context.Report($"{File}: {count - told} more mistakes");
    }
}
