namespace Mox.Binding;

/// <summary>A collection crosses as a copy in a Lua sequence, unless its own class is listed.</summary>
/// <typeparam name="T">An array, a list, or an interface that a list has.</typeparam>
/// <typeparam name="TItem">What it holds.</typeparam>
internal sealed class SequenceConverter<T, TItem>(Converter<TItem> item) : ReferenceConverter<T>
    where T : class, IEnumerable<TItem>
{
    public override string Describe(LuaState state) => $"sequence of {item.Describe(state)}";

    /// <summary>A sequence fits as well as its first item does.</summary>
    public override int Score(LuaStack lua, int index)
    {
        if (!IsSequence(lua, index))
            return lua.GetObject(index) is IEnumerable<TItem> ? Fit.Near : Fit.None;

        lua.PushItem(index, 1);
        int fit = lua.IsNil(-1) ? Fit.Near : item.Score(lua, lua.Top);
        lua.Pop();
        return fit;
    }

    public override int ScoreAsRest(LuaStack lua, int index) => lua.IsNil(index)
        ? item.AcceptsNil ? Fit.Any : Fit.None
        : Math.Max(item.Score(lua, index), Score(lua, index));

    /// <summary>
    /// Reads a <c>params</c> parameter: the arguments from an index on, or one sequence in their place.
    /// </summary>
    public T ReadRest(LuaStack lua, int first, string parameter)
    {
        int count = Math.Max(lua.Top - first + 1, 0);
        if (count == 1 && !lua.IsNil(first) && item.Score(lua, first) == Fit.None && Score(lua, first) != Fit.None)
            return Read(lua, first, parameter)!;

        var items = new TItem[count];
        for (int i = 0; i < count; i++)
            items[i] = item.Read(lua, first + i, parameter);
        return From(items);
    }

    /// <summary>Copies a collection that a method has changed in place back to the table that it came from.</summary>
    public void WriteBack(LuaStack lua, int index, T? value)
    {
        if (value is null || lua.TypeAt(index) != LuaType.Table)
            return;

        for (int last = lua.Length(index), count = Fill(lua, index, value); last > count; last--)
        {
            lua.PushNil();
            lua.SetItem(index, last);
        }
    }

    protected override T? ReadPresent(LuaStack lua, int index)
    {
        if (!IsSequence(lua, index))
            return lua.GetObject(index) is IEnumerable<TItem> held ? held as T ?? From([.. held]) : null;

        var items = new TItem[lua.Length(index)];
        for (int i = 0; i < items.Length; i++)
        {
            if (!TryReadItem(lua, index, i + 1, out items[i]))
                return null;
        }

        return From(items);
    }

    protected override void PushPresent(LuaStack lua, T value)
    {
        if (!typeof(T).IsArray && !typeof(T).IsInterface && lua.State.Classes.Find(typeof(T)) is not null)
        {
            lua.State.Objects.Push(lua, value);
            return;
        }

        lua.PushNewTable(value is ICollection<TItem> sized ? sized.Count : 0);
        Fill(lua, lua.Top, value);
    }

    protected override string Found(LuaStack lua, int index)
    {
        int length = IsSequence(lua, index) ? lua.Length(index) : 0;
        for (int position = 1; position <= length; position++)
        {
            if (TryReadItem(lua, index, position, out _))
                continue;
            lua.PushItem(index, position);
            string found = lua.Describe(-1);
            lua.Pop();
            return $"{found} at position {position}";
        }

        return base.Found(lua, index);
    }

    private static T From(TItem[] items) => items as T ?? (T)(object)new List<TItem>(items);

    /// <summary>
    /// A table that has only named fields, such as a vector, is a mistake rather than an empty sequence.
    /// </summary>
    private static bool IsSequence(LuaStack lua, int index)
    {
        if (lua.TypeAt(index) != LuaType.Table)
            return false;
        if (lua.Length(index) > 0)
            return true;

        lua.PushNil();
        if (!lua.Next(index))
            return true;
        lua.Pop(2);
        return false;
    }

    private bool TryReadItem(LuaStack lua, int table, int position, out TItem value)
    {
        lua.PushItem(table, position);
        bool isRead = item.TryRead(lua, lua.Top, out value);
        lua.Pop();
        return isRead;
    }

    private int Fill(LuaStack lua, int table, T items)
    {
        int count = 0;
        foreach (TItem value in items)
        {
            item.Push(lua, value);
            lua.SetItem(table, ++count);
        }

        return count;
    }
}
