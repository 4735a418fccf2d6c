using System.Collections;
using static Mox.Binding.LuaApi;

namespace Mox.Binding;

/// <summary>
/// The managed objects that Lua holds. Each is one userdata that contains the number of its slot here, and it stays
/// in that slot until Lua has collected the userdata.
/// </summary>
/// <remarks>
/// <para>
/// The userdata have no finalizer. Lua would call it from inside managed code, and near the limit of nested calls
/// that call itself raises an error. Instead, a weak table is looked through after each of Lua's collections.
/// </para>
/// <para>
/// A dead object's entries stay in that table until the collector has been through, and the collector counts them
/// as memory in use, so it waits the longer the more objects are made. Left to itself, a script that makes many and
/// keeps none would grow the table without end. So after so many new objects the table asks for the rest of the
/// collector's cycle: one object for each <see cref="BytesInUseForEachObject"/> bytes of Lua's memory keeps the dead
/// ones' entries, some 60 bytes each, to about an eighth of it, and paces that work by memory, as Lua paces its own.
/// Lua takes those steps once the call from Lua that made the objects has returned, since a finalizer that the
/// collector runs must never fail inside managed code, and not while a script keeps the collector stopped.
/// </para>
/// <para>
/// The userdata of an object that only a pending finalizer can reach lose their entry by slot at that collection,
/// though they live on, and keep the other; and so they do at every later collection. The walk through the table that
/// follows a collection puts those entries back, all at once, so that each such object stays one value.
/// </para>
/// </remarks>
internal sealed unsafe class ObjectTable
{
    /// <summary>
    /// The place in the weak table of a value that nothing else holds: it is gone after a collection.
    /// </summary>
    private const int Canary = 0;

    private const int LeastObjectsBetweenCollections = 4096;
    private const int BytesInUseForEachObject = 512;

    private readonly List<object?> _objects = [null];
    private readonly BitArray _isHeld = new(0);
    private readonly Stack<int> _freeSlots = new();
    private readonly Dictionary<object, int> _slots = new(ReferenceEqualityComparer.Instance);

    // From slot to userdata and back. Only the second kind of entry lasts while a script's finalizer can reach it.
    private readonly int _weakTable;

    // New userdata since the weak table was last looked through.
    private int _madeSinceCollection;
    private int _mostBeforeCollection = LeastObjectsBetweenCollections;
    private bool _isStepWanted;

    public ObjectTable(LuaStack lua)
    {
        lua.PushNewTable();
        lua.PushNewTable();
        lua.Push("__mode");
        lua.Push("kv");
        lua.Set(-3);
        _ = lua_setmetatable(lua.Thread, -2);
        _weakTable = lua.PopReference();
    }

    public int Count => _slots.Count;

    /// <summary>The standard libraries' userdata, files and proxies, differ from ours in size.</summary>
    public object? At(LuaStack lua, int index)
    {
        var slot = (int*)lua_touserdata(lua.Thread, index);
        return slot is not null && lua_objlen(lua.Thread, index) == sizeof(int) ? _objects[*slot] : null;
    }

    /// <summary>Pushes an object as its nearest listed class, or as the class that is given.</summary>
    public void Push(LuaStack lua, object value, BoundClass? shownAs = null)
    {
        if (_slots.TryGetValue(value, out int slot) && TryPushEntry(lua, slot))
            return;

        ReleaseCollected(lua);
        if (_slots.TryGetValue(value, out slot) && TryPushEntry(lua, slot))
            return;

        PushNew(lua, value, lua.State.Classes.MetatableOf(value.GetType(), shownAs));
    }

    /// <summary>
    /// Makes the userdata of an object, if it has one, that of another object which Lua has not seen yet.
    /// </summary>
    public void Replace(LuaStack lua, object old, object successor)
    {
        if (!_slots.TryGetValue(old, out int slot) || !TryPushEntry(lua, slot))
            return;

        lua.SetMetatable(lua.State.Classes.MetatableOf(successor.GetType(), null));
        lua.Pop();
        _slots.Remove(old);
        _slots[successor] = slot;
        _objects[slot] = successor;
    }

    /// <summary>
    /// Lets go of the objects whose userdata are gone. It costs little unless Lua's collector has run.
    /// </summary>
    public void ReleaseCollected(LuaStack lua)
    {
        if (TryPushEntry(lua, Canary))
        {
            lua.Pop();
            return;
        }

        _madeSinceCollection = 0;
        lua.PushReference(_weakTable);
        lua.PushNewTable();
        lua.SetItem(-2, Canary);

        // The userdata that live on and have lost their entry by slot, which are put back after the walk.
        lua.PushNewTable();
        _isHeld.Length = _objects.Count;
        _isHeld.SetAll(false);
        for (lua.PushNil(); lua.Next(-3); lua.Pop())
        {
            if (!lua.TryGetNumber(-1, out double found))
                continue;

            int slot = (int)found;
            _isHeld[slot] = true;
            if (TryPushEntry(lua, slot))
            {
                lua.Pop();
                continue;
            }

            lua.PushCopy(-2);
            lua.SetItem(-4, slot);
        }

        for (lua.PushNil(); lua.Next(-2); lua.Pop())
        {
            _ = lua.TryGetNumber(-2, out double slot);
            lua.PushCopy(-1);
            lua.SetItem(-5, (int)slot);
        }

        lua.Pop(2);
        for (int slot = 0; slot < _objects.Count; slot++)
        {
            if (!_isHeld[slot] && _objects[slot] is { } value)
                Release(slot, value);
        }
    }

    private void Release(int slot, object value)
    {
        // Since this userdata died, the object may have got a new one.
        if (_slots.GetValueOrDefault(value) == slot)
            _slots.Remove(value);
        _objects[slot] = null;
        _freeSlots.Push(slot);
    }

    private bool TryPushEntry(LuaStack lua, int slot)
    {
        lua.PushReference(_weakTable);
        lua_rawgeti(lua.Thread, -1, slot);
        lua_remove(lua.Thread, -2);
        if (!lua.IsNil(-1))
            return true;
        lua.Pop();
        return false;
    }

    private void PushNew(LuaStack lua, object value, int metatable)
    {
        var content = (int*)lua_newuserdata(lua.Thread, sizeof(int));
        if (!_freeSlots.TryPop(out int slot))
        {
            slot = _objects.Count;
            _objects.Add(null);
        }

        _objects[slot] = value;
        _slots[value] = *content = slot;
        lua.SetMetatable(metatable);

        lua.PushReference(_weakTable);
        lua.PushCopy(-2);
        lua.SetItem(-2, slot);
        lua.PushCopy(-2);
        lua.Push(slot);
        lua.Set(-3);
        lua.Pop();

        if (++_madeSinceCollection >= _mostBeforeCollection)
            AskForCollection(lua);
    }

    /// <summary>
    /// Whether Lua should step its collector to the end of its cycle now, which it is asked once for each time that
    /// it is wanted.
    /// </summary>
    public bool TakeCollectionWish()
    {
        if (!_isStepWanted)
            return false;
        _isStepWanted = false;
        return true;
    }

    private void AskForCollection(LuaStack lua)
    {
        long bytesInUse = lua_gc(lua.Thread, KilobytesInUse, 0) * 1024L;
        _mostBeforeCollection = (int)Math.Clamp(
            bytesInUse / BytesInUseForEachObject, LeastObjectsBetweenCollections, int.MaxValue);
        if (_madeSinceCollection < _mostBeforeCollection)
            return;

        // Asked once for so many objects, whether or not Lua takes the steps.
        _madeSinceCollection = 0;
        _isStepWanted = true;
    }
}
