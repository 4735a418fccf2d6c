using System.Text;
using static Mox.Binding.LuaApi;

namespace Mox.Binding;

/// <summary>A Lua 5.1 state with the standard libraries. One thread at a time may use it.</summary>
internal sealed class LuaState : IDisposable
{
    private static readonly string[] RuntimeSources = ["errors.lua", "library.lua", "values.lua", "classes.lua"];

    private readonly Dictionary<string, int> _keys = [];
    private readonly nint _mainThread;
    private readonly int _runtime;
    private readonly int _errorHandler;

    /// <exception cref="LuaException">The Lua library is not installed.</exception>
    public LuaState()
    {
        LuaLibrary.EnsureLoaded();
        RunningThread = _mainThread = luaL_newstate();
        luaL_openlibs(_mainThread);

        var lua = new LuaStack(this, _mainThread);
        Objects = new ObjectTable(lua);
        Calls = new BoundCalls(this);
        Classes = new ClassRegistry(this);
        lua.PushNewTable();
        lua.PushCopy(-1);
        _runtime = lua.PopReference();
        HostFunctions.AddTo(lua);
        foreach (string file in RuntimeSources)
        {
            lua.PushChunk(EmbeddedFile.Read(typeof(LuaState).Assembly, file), $"=[binding {file}]");
            lua.PushCopy(-2);
            if (lua_pcall(_mainThread, 1, 0, 0) != 0)
                throw new LuaException(lua.GetText(-1)!);
        }

        lua.PushField(-1, Key("onError"));
        _errorHandler = lua.PopReference();
        lua.Pop();
    }

    /// <summary>Gives the source of a module, by the name that the script wrote.</summary>
    public Func<string, byte[]> Loader { get; set; } = _ => [];

    /// <summary>Takes the lines of <c>print</c>.</summary>
    public Action<string> Print { get; set; } = Console.WriteLine;

    /// <summary>
    /// Takes the errors that have no caller to go to: those of finalizers, and those of callbacks that no script waits
    /// for, which then return as if the function had.
    /// </summary>
    public Action<Exception> Report { get; set; } = Console.Error.WriteLine;

    /// <summary>The calls from scripts that are under way, which decide where a callback's error goes.</summary>
    public BoundCalls Calls { get; }

    /// <summary>
    /// Gives the names among those known that a name which is not among them most likely meant, for an error that asks
    /// "did you mean"; none by default.
    /// </summary>
    public Func<string, IEnumerable<string>, string[]> NearNames { get; set; } = (_, _) => [];

    /// <summary>Gives the object to try in place of an argument that is of the wrong class, or null.</summary>
    public Func<object, object?> StandIn { get; set; } = _ => null;

    public ScriptTable Globals
    {
        get
        {
            using LuaFrame frame = Open();
            return (ScriptTable)frame.Stack.GetHandle(LuaApi.Globals);
        }
    }

    public ObjectTable Objects { get; }
    public HandleTable Handles { get; } = new();
    public ClassRegistry Classes { get; }
    public Dispatcher Dispatcher { get; } = new();

    /// <summary>
    /// The coroutine that has called into managed code, or else the main thread. Calls to Lua go on there.
    /// </summary>
    public nint RunningThread { get; set; }

    /// <summary>The last error that left Lua. If it comes back, scripts get the value that they had raised.</summary>
    public LuaException? LastError { get; private set; }

    /// <summary>
    /// The first value that the function running on <see cref="RunningThread"/> holds, which for a member's function
    /// identifies that member's entry into managed code; 0 when it is some other function, or none runs.
    /// </summary>
    public unsafe nint RunningEntry()
    {
        byte* debug = stackalloc byte[DebugRecordSize];
        using LuaFrame frame = Open();
        nint thread = frame.Stack.Thread;
        if (lua_getstack(thread, 0, debug) == 0)
            return 0;

        fixed (byte* function = "f"u8)
            _ = lua_getinfo(thread, function, debug);
        return lua_getupvalue(thread, -1, 1) is null ? 0 : (nint)lua_touserdata(thread, -1);
    }

    /// <summary>Notes an error that Lua has raised outside a protected call, as a failed coroutine has.</summary>
    /// <remarks>The binding's Lua side has taken the value, so that it can be raised again.</remarks>
    public LuaException NoteRaised(string message, string traceback) =>
        LastError = new LuaException(message, traceback);

    /// <summary>
    /// Holds the value of the last error that left Lua, for raising it again after later errors have come and gone.
    /// </summary>
    /// <returns>Where the registry holds it; null when <paramref name="error"/> is not that error.</returns>
    public int? HoldRaisedValue(Exception error)
    {
        if (error != LastError)
            return null;

        using LuaFrame frame = Open();
        frame.Stack.PushReference(_runtime);
        frame.Stack.PushField(-1, Key("raised"));
        return frame.Stack.PopReference();
    }

    /// <summary>Makes a kept error the last that left Lua again, with its value, and lets go of the value.</summary>
    public Exception Restore(KeptError kept)
    {
        if (kept.Value is not { } value)
            return kept.Error;

        using LuaFrame frame = Open();
        LuaStack lua = frame.Stack;
        lua.PushReference(_runtime);
        lua.Push(Key("raised"));
        lua.PushReference(value);
        lua.Set(-3);
        luaL_unref(lua.Thread, Registry, value);
        return LastError = (LuaException)kept.Error;
    }

    /// <summary>Reports a kept error that gives way to another, and lets go of its value.</summary>
    public void Dismiss(KeptError kept)
    {
        if (kept.Value is { } value)
        {
            using LuaFrame frame = Open();
            luaL_unref(frame.Stack.Thread, Registry, value);
        }

        Report(kept.Error);
    }

    /// <summary>Borrows the stack: <c>using LuaFrame frame = state.Open();</c></summary>
    public LuaFrame Open()
    {
        ObjectDisposedException.ThrowIf(RunningThread == 0, this);
        var lua = new LuaStack(this, RunningThread);
        lua.Reserve();
        Objects.ReleaseCollected(lua);
        Handles.ReleaseCollected(lua);
        return new LuaFrame(lua);
    }

    /// <summary>Borrows the stack and pushes one of the functions that the binding's own Lua files define.</summary>
    public LuaFrame OpenWith(string runtimeFunction)
    {
        LuaKey name = Key(runtimeFunction);
        LuaFrame frame = Open();
        frame.Stack.PushReference(_runtime);
        frame.Stack.PushField(-1, name);
        return frame;
    }

    /// <summary>
    /// The key for a field name. It lasts as long as the state, so it is not for names that come from data.
    /// </summary>
    public LuaKey Key(string name)
    {
        if (_keys.TryGetValue(name, out int reference))
            return new LuaKey(reference);

        using LuaFrame frame = Open();
        frame.Stack.Push(name);
        return new LuaKey(_keys[name] = frame.Stack.PopReference());
    }

    /// <summary>A new table, with room for so many items and named fields.</summary>
    public ScriptTable NewTable(int items = 0, int fields = 0)
    {
        using LuaFrame frame = Open();
        frame.Stack.PushNewTable(items, fields);
        return (ScriptTable)frame.Stack.GetHandle(-1);
    }

    /// <summary>
    /// A handle that <see cref="Renew"/> points at one new table after another, for data that arrives often and is
    /// read once: unlike a handle of its own for each table, it costs the managed heap nothing. Scripts that keep a
    /// table that it handed them keep that table.
    /// </summary>
    public ScriptTable NewSlot()
    {
        using LuaFrame frame = Open();
        frame.Stack.PushNewTable();
        return new ScriptTable(this, frame.Stack.PopReference());
    }

    /// <summary>Points a slot of <see cref="NewSlot"/> at a new table, with room for so many items and fields.</summary>
    public void Renew(ScriptTable slot, int items = 0, int fields = 0)
    {
        using LuaFrame frame = Open();
        frame.Stack.PushNewTable(items, fields);
        frame.Stack.Replace(slot.Reference);
    }

    /// <exception cref="LuaException">The text has a syntax error.</exception>
    public ScriptFunction Compile(string code, string name = "code") => Compile(Encoding.UTF8.GetBytes(code), name);

    /// <inheritdoc cref="Compile(string, string)"/>
    public ScriptFunction Compile(ReadOnlySpan<byte> source, string name)
    {
        using LuaFrame frame = Open();
        frame.Stack.PushChunk(source, $"@{name}");
        return (ScriptFunction)frame.Stack.GetHandle(-1);
    }

    /// <summary>Lets the Lua value of an object stand for a new object from now on, of whatever class.</summary>
    public void Replace(object old, object successor)
    {
        using LuaFrame frame = Open();
        Objects.Replace(frame.Stack, old, successor);
    }

    /// <summary>
    /// Collects all garbage, first Lua's and then the managed heap's. A collector that a script has stopped stays so.
    /// </summary>
    public void CollectGarbage()
    {
        using LuaFrame frame = OpenWith("collectAll");
        frame.Stack.Call(0, 0);
        Objects.ReleaseCollected(frame.Stack);
        GC.Collect();
        Handles.ReleaseCollected(frame.Stack);
    }

    public void PushErrorHandler(LuaStack lua) => lua.PushReference(_errorHandler);

    /// <summary>Turns what the error handler has left on top into an exception.</summary>
    public LuaException PopError(LuaStack lua)
    {
        LuaException error;
        if (lua.TypeAt(-1) == LuaType.Table)
        {
            lua.PushItem(-1, 1);
            lua.PushItem(-2, 2);
            error = LastError = new LuaException(lua.GetText(-2)!, lua.GetText(-1)!);
            lua.Pop(2);
        }
        else
        {
            // A string is Lua's own word that the handler could not run; otherwise the last error is passing through.
            error = lua.GetText(-1) is { } message ? new LuaException(message) : LastError!;
        }

        lua.Pop();
        return error;
    }

    public void Dispose()
    {
        if (RunningThread == 0)
            return;

        lua_close(_mainThread);
        RunningThread = 0;
        Dispatcher.Dispose();
        Handles.Dispose();
    }
}
