using System.Text;
using GameCore;
using Mox.Binding;

namespace Mox.Packer;

/// <summary>A game's source folder, with its content imported as far as it is asked for.</summary>
internal sealed class GameSource
{
    public const string BundlesFolder = "Bundles";
    public const string StreamFolder = "Stream";

    private readonly ResourceFolder _resources;

    public GameSource(string directory, PackReport report)
    {
        ComponentType.Include(typeof(ScriptArchive).Assembly);
        Report = report;
        Data = new SourceFolder(GameLayout.DataOf(directory));
        Scripts = new SourceFolder(GameLayout.ScriptsOf(directory));
        Stream = new SourceFolder(Data.FileAt(StreamFolder));
        Settings = ReadSettings();
        _resources = new ResourceFolder(Data.Root, Settings, Resolve, report.AddMistake);
        FindBundles(Data.FileAt(BundlesFolder), "");
        CheckStreamNames();
    }

    public PackReport Report { get; }
    public GameSettings Settings { get; }
    public SourceFolder Data { get; }
    public SourceFolder Scripts { get; }

    /// <summary>The files that go to the stream directory as they are.</summary>
    public SourceFolder Stream { get; }

    public SortedDictionary<string, BundleSource> Bundles { get; } = new(StringComparer.Ordinal);

    /// <summary>The packer's <see cref="AssetResolver"/>, to which every bundle of the game is at hand.</summary>
    public EngineObject? Resolve(string key, Type type, out string? why)
    {
        why = null;
        if (AssetKey.Parse(key) is not (var bundleName, var name))
            return FindShaderHome(key, type)?.FindShader(key) ?? _resources.Find(key, type);

        if (Bundles.GetValueOrDefault(bundleName) is not { } bundle)
        {
            why = $"the game has no bundle \"{bundleName}\"";
            if (NearNames.Hint(bundleName, Bundles.Keys) is { } hint)
                why += $", {hint}";
            return null;
        }

        if (bundle.Find(name, type) is { } found)
            return found;

        // As the running game's cache says of a key that its bundle lacks.
        string[] nearest = [.. NearNames.Rank(name, bundle.NamesOf(type)).Take(3)];
        why = nearest.Length == 0 ? $"its bundle holds no {type.Name} at all"
            : $"nearest names: {string.Join(", ", nearest.Select(each => $"\"{each}\""))}";
        return null;
    }

    /// <summary>The bundle that has to be loaded for a key to name anything; null for a built-in resource.</summary>
    public string? BundleOf(string key, Type type) => AssetKey.Parse(key)?.Bundle ?? FindShaderHome(key, type)?.Name;

    public void CheckResources()
    {
        foreach (AssetEntry entry in _resources.AllEntries)
            entry.Get();
    }

    public void CheckScenes()
    {
        var scenes = new SceneFolder(Data.Root);
        foreach (string name in scenes.Names)
        {
            Report.Scenes++;
            if (scenes.Open(name, Report.AddMistake) is not { } scene)
                continue;
            if (name == StartScene.Name)
                StartScene.Read(scene, Settings, Resolve);
            else
                SceneReader.ReadScene(scene, Settings, Resolve);
        }
    }

    public void CheckScripts()
    {
        string[] files = Directory.GetFiles(Scripts.Root, ScriptArchive.ScriptPattern, SearchOption.AllDirectories);
        string main = Scripts.FileAt("Main.lua");
        Report.Scripts = files.Length;

        // As the game's start says it, by the names that the scripts go by there.
        string[] names = [.. files.Select(file => Path.GetRelativePath(Scripts.Root, file).Replace('\\', '/'))];
        bool hasMain = names.Contains("Main.lua", StringComparer.Ordinal);
        if (!hasMain)
            Report.AddMistake($"{Scripts.Root}: {GameMain.MissingMain(names)}");

        using var lua = new LuaState();
        var dump = (ScriptFunction)((ScriptTable)lua.Globals["string"]!)["dump"]!;
        bool definesMain = false, compiles = true;
        foreach (string file in files)
        {
            try
            {
                // Lua would cut a long name short, so it gets none, and its message begins with ":LINE:".
                ScriptFunction script = lua.Compile(File.ReadAllBytes(file), "");
                definesMain |= MayDefineMain(BytesOf(dump.Call(script)));
            }
            catch (LuaException error)
            {
                Report.AddMistake(file + error.Message);
                compiles = false;
            }
        }

        // Running Main.lua would tell for certain, as it does when the game starts, but the packer runs no script.
        // A script that does not compile may be the one that defines main, and its mistake says enough.
        if (hasMain && compiles && !definesMain)
        {
            Report.Warnings.Add($"{main}: no script defines a global function 'main', "
                + "so nothing else is called after Main.lua has run");
        }
    }

    /// <summary>
    /// Whether a compiled script may define <c>main</c>. One that the reader cannot follow, as a Lua built otherwise
    /// may give, might: the warning is only for games whose scripts certainly do not.
    /// </summary>
    internal static bool MayDefineMain(ReadOnlySpan<byte> dump)
    {
        try
        {
            return CompiledScript.MaySetGlobal(dump, "main");
        }
        catch (FormatException)
        {
            return true;
        }
    }

    // A Lua string comes back as text when it is valid UTF-8, which then gives back the same bytes.
    private static byte[] BytesOf(object? value) => value as byte[] ?? Encoding.UTF8.GetBytes((string)value!);

    /// <summary>Frees what has been imported.</summary>
    public void Unload()
    {
        foreach (BundleSource bundle in Bundles.Values)
            bundle.Unload();
        _resources.Unload();
    }

    // A game's shader also goes by the name that it gives itself, which does not say where it lies.
    private BundleSource? FindShaderHome(string name, Type type) =>
        type == typeof(Shader) ? Bundles.Values.FirstOrDefault(bundle => bundle.FindShader(name) is not null) : null;

    private GameSettings ReadSettings()
    {
        var settings = new GameSettings();
        try
        {
            settings = GameSettings.Load(Data.Root);
        }
        catch (DataException error)
        {
            foreach (string mistake in error.Mistakes)
                Report.AddMistake(mistake);
        }

        return settings;
    }

    private void FindBundles(string directory, string prefix)
    {
        if (!Directory.Exists(directory))
            return;

        var folder = new SourceFolder(directory);
        foreach (string stray in folder.List("", SearchOption.TopDirectoryOnly))
            Report.Warnings.Add($"{folder.FileAt(stray)}: not packed, since it is in no folder named *.vesk or *.ve");

        foreach (string child in Directory.GetDirectories(directory).Order(StringComparer.Ordinal))
        {
            string name = prefix + Path.GetFileName(child);
            if (name == BundleManifest.BundleName)
                Report.AddMistake($"{child}: this name is taken by the manifest");
            else if (AssetKey.IsBundleName(name))
                Bundles.Add(name, new BundleSource(this, name, new SourceFolder(child)));
            else if (!Path.GetFileName(child).StartsWith('.'))
                FindBundles(child, name + "/");
        }
    }

    private void CheckStreamNames()
    {
        foreach (string file in Stream.List())
        {
            if (Bundles.ContainsKey(file) || file is BundleManifest.BundleName or ScriptArchive.FileName)
                Report.AddMistake($"{Stream.FileAt(file)}: the packer makes a file of this name itself");
        }
    }
}
