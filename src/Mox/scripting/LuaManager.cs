using Mox.Base;
using Mox.Binding;

namespace Mox.Lua;

/// <summary>
/// The script host. It keeps the registry of script files, which is all that <c>require</c> can load.
/// </summary>
public sealed class LuaManager : USingleton<LuaManager>
{
    private static LuaState? _prepared;

    private readonly Dictionary<string, byte[]> _files = [];
    private LuaState _state = null!;
    private bool _hasClasses;

    /// <summary>Called when the game gains the focus.</summary>
    public static Action? onFocus { internal get; set; }

    /// <summary>Called when the game loses the focus.</summary>
    public static Action? offFocus { internal get; set; }

    /// <summary>Called when the game is paused.</summary>
    public static Action? onPause { internal get; set; }

    /// <summary>Called when the game goes on after a pause.</summary>
    public static Action? offPause { internal get; set; }

    /// <summary>Called when the game quits, before anything is destroyed.</summary>
    public static Action? onQuit { internal get; set; }

    /// <summary>
    /// The one Lua state. It outlives the host, since the last hooks of other components still call scripts.
    /// </summary>
    internal static LuaState State => Instance._state;

    /// <summary>The node of the start-up object.</summary>
    public static Transform GetRoot() => Instance.transform;

    /// <summary>Collects all garbage, first Lua's and then the engine's.</summary>
    public static void RunGC() => State.CollectGarbage();

    /// <summary>
    /// Registers a script under the name that <c>require</c> will ask for. A name that is taken is an error.
    /// </summary>
    public static void AddFile(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(bytes);
        if (!Instance._files.TryAdd(name, bytes))
            throw new ArgumentException($"There is already a script named \"{name}\".");
    }

    /// <summary>Registers a table of scripts by their names, up to the first name that is taken.</summary>
    public static void AddFiles(Dictionary<string, byte[]> files)
    {
        foreach ((string name, byte[] bytes) in files)
            AddFile(name, bytes);
    }

    /// <summary>Empties the registry. Modules that are loaded stay loaded.</summary>
    public static void ClearFiles() => Instance._files.Clear();

    /// <summary>
    /// Makes the Lua state of the host that is yet to come, with the classes that scripts will see, so that the launch
    /// can do it on another thread while the window opens. The host takes it over when it is made; no script runs
    /// before. Without the Lua library nothing is made, and the host fails as it would have.
    /// </summary>
    internal static void Prepare()
    {
        try
        {
            var state = new LuaState();
            RegisterClasses(state);
            _prepared = state;
        }
        catch (LuaException)
        {
        }
    }

    /// <summary>Shows the scripts their classes, and starts them.</summary>
    internal static void InitAndRun(string file)
    {
        if (!Instance._hasClasses)
            RegisterClasses(State);
        Instance._hasClasses = true;
        Run(file);
    }

    /// <summary>Runs a script of the registry, and then the global function <c>main</c> if there is one.</summary>
    internal static void Run(string file)
    {
        LuaState state = State;
        state.Compile(Instance.OnLoadFile(file), file).Call();
        if (state.Globals["main"] is ScriptFunction main)
            main.Call();
        else
            Log.Warning($"{file} has run, but it defines no global function 'main', so nothing else is called.");
    }

    internal static void RunCode(string code) => State.Compile(code).Call();

    protected override void OnCreate()
    {
        base.OnCreate();
        LuaState? prepared = Interlocked.Exchange(ref _prepared, null);
        (_state, _hasClasses) = (prepared ?? new LuaState(), prepared is not null);
        (_state.Loader, _state.Print, _state.Report, _state.StandIn) = (OnLoadFile, Log.Info, Log.Exception, OtherHalf);
        _state.NearNames = NearNames.Find;
        World.Current.Scene.NodeReplaced += _state.Replace;
    }

    protected override void OnFocus(bool focused) => (focused ? onFocus : offFocus)?.Invoke();

    protected override void OnPause(bool paused) => (paused ? onPause : offPause)?.Invoke();

    protected override void OnQuit() => onQuit?.Invoke();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        World.Current.Scene.NodeReplaced -= _state.Replace;
        onFocus = offFocus = onPause = offPause = onQuit = null;
        _files.Clear();
    }

    private static void RegisterClasses(LuaState state) =>
        state.Classes.Register([.. BindEngine.GetBindList(), .. BindCustom.GetBindList()]);

    // To a script, an object and its transform are one thing.
    private static object? OtherHalf(object given) => given switch
    {
        SceneObject whole => whole.transform,
        Transform node => node.sceneObject,
        _ => null,
    };

    private byte[] OnLoadFile(string name)
    {
        if (_files.TryGetValue(name, out byte[]? source))
            return source;

        Log.Info($"Not found lua file:{name}");
        if (NearMisses(name) is [_, ..] meant)
        {
            Log.Warning($"\"{name}\" is no script, so it loads as nothing: did you mean {NearNames.Quote(meant)}? "
                + "A script goes by its path, with \"/\" between folders, its \".lua\" and its case.");
        }

        return [];
    }

    /// <summary>
    /// The scripts that a missed name most likely meant: the name with dots between its folders and without ".lua",
    /// as plain Lua names modules, or in another case, or without its folder, or with the folders in front of it that
    /// lead there from the game's folder; failing those, the scripts whose names are a letter or so away.
    /// </summary>
    private string[] NearMisses(string name)
    {
        const string Extension = ".lua";
        const int MostShown = 3;

        string path = name.Replace('\\', '/');
        if (!path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
            path = path.Replace('.', '/') + Extension;

        IEnumerable<string> keys = _files.Keys.Order(StringComparer.Ordinal);
        string[] meant = [.. keys.Where(key => key.Equals(path, StringComparison.OrdinalIgnoreCase))];
        if (meant.Length == 0 && !path.Contains('/'))
            meant = [.. keys.Where(key => key.EndsWith("/" + path, StringComparison.OrdinalIgnoreCase))];
        if (meant.Length == 0)
            meant = [.. keys.Where(key => path.EndsWith("/" + key, StringComparison.OrdinalIgnoreCase))];
        if (meant.Length == 0)
            meant = NearNames.Find(name, keys);
        if (meant.Length == 0)
            meant = NearNames.Find(path, keys);
        return meant[..Math.Min(meant.Length, MostShown)];
    }
}
