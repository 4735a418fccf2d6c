using static Mox.Binding.LuaApi;

namespace Mox.Binding;

internal readonly partial struct LuaStack
{
    /// <summary>
    /// Pushes a new table with room for so many items and named fields, and reserves the slots to fill it.
    /// </summary>
    public void PushNewTable(int items = 0, int fields = 0)
    {
        Reserve();
        lua_createtable(thread, items, fields);
    }

    public int Length(int table) => (int)lua_objlen(thread, Table(table));

    /// <summary>Replaces the key on top with its value in the table.</summary>
    public void Get(int table) => lua_rawget(thread, Table(table));

    public void PushField(int table, LuaKey key)
    {
        Push(key);
        Get(AfterPush(table));
    }

    /// <summary>Pushes a field as a script reads it: one that the table lacks may come from its metatable.</summary>
    /// <exception cref="LuaException">The metatable's <c>__index</c> raised an error.</exception>
    public void PushInheritedField(int table, LuaKey key)
    {
        PushField(table, key);
        if (IsNil(-1))
            Inherit(AfterPush(table), key);
    }

    public void PushItem(int table, int position) => lua_rawgeti(thread, Table(table), position);

    /// <summary>Pops a value and the key below it, and stores them in the table.</summary>
    public void Set(int table)
    {
        LuaType key = TypeAt(-2);
        if (key == LuaType.Nil || (key == LuaType.Number && double.IsNaN(lua_tonumber(thread, -2))))
            throw new ArgumentException("The key of a table cannot be nil or NaN.");
        lua_rawset(thread, Table(table));
    }

    /// <summary>Pops a value and stores it at a position of the table.</summary>
    public void SetItem(int table, int position) => lua_rawseti(thread, Table(table), position);

    /// <summary>
    /// Replaces the key on top, nil at first, with the table's next key and its value; at the end, only pops it.
    /// The table must not get new keys during the walk.
    /// </summary>
    public bool Next(int table) => lua_next(thread, Table(table)) != 0;

    /// <summary>What identifies the metatable of a value; 0 when it has none.</summary>
    public nint MetatableAt(int index)
    {
        if (lua_getmetatable(thread, index) == 0)
            return 0;
        nint identity = lua_topointer(thread, -1);
        Pop();
        return identity;
    }

    /// <summary>Gives the value on top the metatable that is kept under a reference.</summary>
    public void SetMetatable(int reference)
    {
        PushReference(reference);
        _ = lua_setmetatable(thread, -2);
    }

    /// <summary>The index that a value has once one more lies on the stack.</summary>
    private static int AfterPush(int index) => index is < 0 and > Registry ? index - 1 : index;

    /// <summary>Replaces the nil on top with what the table's metatable has for the key.</summary>
    private void Inherit(int table, LuaKey key)
    {
        if (MetatableAt(table) == 0)
            return;

        (table, int result) = (Absolute(table), Top);
        using LuaFrame frame = state.OpenWith("index");
        PushCopy(table);
        Push(key);
        Call(2, 1);
        lua_replace(thread, result);
    }

    private int Table(int index)
    {
        if (lua_type(thread, index) != (int)LuaType.Table)
            throw NotATable(index);
        return index;
    }

    private InvalidCastException NotATable(int index) => new($"Expected a table, got {Describe(index)}.");
}
