namespace Mox.Binding;

/// <summary>A dictionary crosses as a copy in a table.</summary>
/// <typeparam name="T">A dictionary, or an interface that one has.</typeparam>
/// <typeparam name="TKey">Its keys.</typeparam>
/// <typeparam name="TValue">Its values.</typeparam>
internal sealed class MapConverter<T, TKey, TValue>(Converter<TKey> keys, Converter<TValue> values)
    : ReferenceConverter<T>
    where T : class, IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    public override string Describe(LuaState state) => $"table from {keys.Describe(state)} to {values.Describe(state)}";

    public override int Score(LuaStack lua, int index) => ReadPresent(lua, index) is null ? Fit.None : Fit.Converted;

    protected override T? ReadPresent(LuaStack lua, int index)
    {
        if (lua.TypeAt(index) != LuaType.Table)
            return null;

        // Converting may run a script, which could change the table in the middle of a walk.
        Dictionary<TKey, TValue> pairs = [];
        using var frame = new LuaFrame(lua);
        int count = PushFlattened(lua, index), flat = lua.Top;
        for (int position = 1; position < count; position += 2, lua.Top = flat)
        {
            lua.PushItem(flat, position);
            lua.PushItem(flat, position + 1);
            if (!keys.TryRead(lua, flat + 1, out TKey key) || !values.TryRead(lua, flat + 2, out TValue value))
                return null;
            pairs[key] = value;
        }

        return (T)(object)pairs;
    }

    protected override void PushPresent(LuaStack lua, T value)
    {
        lua.PushNewTable();
        foreach ((TKey key, TValue item) in value)
        {
            keys.Push(lua, key);
            values.Push(lua, item);
            lua.Set(-3);
        }
    }

    protected override string Found(LuaStack lua, int index) =>
        lua.TypeAt(index) == LuaType.Table ? "a table with other keys or values" : base.Found(lua, index);

    /// <summary>Pushes a sequence of a table's keys, each followed by its value, and tells its length.</summary>
    private static int PushFlattened(LuaStack lua, int table)
    {
        int count = 0;
        lua.PushNewTable();
        for (lua.PushNil(); lua.Next(table); count += 2)
        {
            lua.SetItem(-3, count + 2);
            lua.PushCopy(-1);
            lua.SetItem(-3, count + 1);
        }

        return count;
    }
}
