using System.Runtime.InteropServices;
using static Mox.Binding.LuaApi;

namespace Mox.Binding;

/// <summary>
/// The Lua values that managed code holds. Each has one <see cref="ScriptValue"/>, and stays in Lua's registry
/// until the managed collector has taken that.
/// </summary>
internal sealed class HandleTable : IDisposable
{
    private const int LeastLimit = 4096;

    private readonly Dictionary<nint, Entry> _entries = [];
    private int _limit = LeastLimit;
    private int _collectionsSeen;

    public int Count => _entries.Count;

    public ScriptValue At(LuaStack lua, int index)
    {
        nint identity = lua_topointer(lua.Thread, index);
        if (!_entries.TryGetValue(identity, out Entry? entry))
            entry = Add(lua, index, identity);
        if (entry.Handle.TryGetTarget(out ScriptValue? handle))
            return handle;

        handle = lua.TypeAt(index) switch
        {
            LuaType.Table => new ScriptTable(lua.State, entry.Reference),
            LuaType.Function => new ScriptFunction(lua.State, entry.Reference),
            _ => new ScriptValue(lua.State, entry.Reference),
        };
        entry.Handle.SetTarget(handle);
        return handle;
    }

    /// <summary>Lets go of the values whose handles are gone. It costs nothing unless the collector has run.</summary>
    public void ReleaseCollected(LuaStack lua)
    {
        int collections = GC.CollectionCount(0);
        if (collections == _collectionsSeen)
            return;

        _collectionsSeen = collections;
        foreach ((nint identity, Entry entry) in _entries)
        {
            if (entry.Handle.TryGetTarget(out _))
                continue;
            luaL_unref(lua.Thread, Registry, entry.Reference);
            entry.Handle.Dispose();
            _entries.Remove(identity);
        }

        _limit = Math.Max(LeastLimit, 2 * _entries.Count);
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            entry.Handle.Dispose();
        _entries.Clear();
    }

    private Entry Add(LuaStack lua, int index, nint identity)
    {
        // The managed collector sees only the small handles, not the Lua memory behind them, and would wait too long.
        if (_entries.Count >= _limit)
        {
            GC.Collect(1);
            ReleaseCollected(lua);
        }

        lua.PushCopy(index);
        return _entries[identity] = new Entry(lua.PopReference(), new WeakGCHandle<ScriptValue>(null!));
    }

    private sealed record Entry(int Reference, WeakGCHandle<ScriptValue> Handle);
}
