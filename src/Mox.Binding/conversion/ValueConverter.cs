/*
 * Carries a structure between C# and Lua as a table, leaving the field-by-field work to the
 * derived class. A table with the class's own metatable is read directly through TryReadFields;
 * any other table first goes through the layout's Lua conversion function. Score and TryRead
 * branch on the same metatable test. The layout holds references and keys of one Lua state, so it
 * is asked of the current state at each use and not kept in the converter.
 */
using System.Runtime.CompilerServices;

namespace Mox.Binding;

/// <summary>A structure that crosses as a table of its fields. The generator derives a class for each.</summary>
internal abstract class ValueConverter<T>(string source, params string[] fields) : Converter<T>, IValueConverter
    where T : struct
{
    public int Id { get; } = IValueConverter.NextId();
    public Type Type => typeof(T);
    public string[] Fields => fields;

    public byte[] ReadSource() => EmbeddedFile.Read(GetType().Assembly, source);

    public override string Describe(LuaState state) => state.Classes.NameOf(typeof(T));

    public override int Score(LuaStack lua, int index)
    {
        if (lua.TypeAt(index) != LuaType.Table)
            return Fit.None;

        ValueLayout layout = lua.State.Classes.LayoutOf(this);
        // The metatable alone earns the exact score. The fields are not looked at here, so TryRead
        // can still fail on such a table, and Found then words the error for that case.
        if (lua.MetatableAt(index) == layout.Identity)
            return Fit.Exact;
        // The conversion is run in full and its value dropped, so a table that wins is converted
        // again in TryRead.
        if (!TryReadConverted(lua, index, layout, out _))
            return Fit.None;

        // Of two conversions, the one that neither drops nor invents a field is the better.
        return Fit.Converted + (CountFields(lua, index) == fields.Length ? 1 : 0);
    }

    public override bool TryRead(LuaStack lua, int index, out T value)
    {
        value = default;
        if (lua.TypeAt(index) != LuaType.Table)
            return false;

        ValueLayout layout = lua.State.Classes.LayoutOf(this);
        return lua.MetatableAt(index) == layout.Identity
            ? TryReadFields(lua, index, layout.Keys, out value)
            : TryReadConverted(lua, index, layout, out value);
    }

    public override void Push(LuaStack lua, T value)
    {
        ValueLayout layout = lua.State.Classes.LayoutOf(this);
        lua.PushNewTable(0, layout.Keys.Length);
        SetFields(lua, layout.Keys, value);
        lua.SetMetatable(layout.Metatable);
    }

    public void PushBoxed(LuaStack lua, object value) => Push(lua, (T)value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected static bool TryGet<TField>(
        LuaStack lua, int table, LuaKey key, Converter<TField> converter, out TField value)
    {
        // The field lands on top, and its absolute index goes to the converter, which may push
        // more while it reads.
        lua.PushField(table, key);
        bool isRead = converter.TryRead(lua, lua.Top, out value);
        lua.Pop();
        return isRead;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected static void Set<TField>(LuaStack lua, LuaKey key, Converter<TField> converter, TField value)
    {
        // With key and value pushed, the table lies at -3. The raw set pops both, so the table is
        // on top again for the next field.
        lua.Push(key);
        converter.Push(lua, value);
        LuaApi.lua_rawset(lua.Thread, -3);
    }

    protected abstract bool TryReadFields(LuaStack lua, int table, LuaKey[] keys, out T value);

    /// <summary>Fills the table on top of the stack.</summary>
    protected abstract void SetFields(LuaStack lua, LuaKey[] keys, T value);

    protected override string Found(LuaStack lua, int index) =>
        lua.MetatableAt(index) == lua.State.Classes.LayoutOf(this).Identity
            ? "one with a field that is out of range or of the wrong type"
            : base.Found(lua, index);

    /// <summary>
    /// Counts pairs under any key: {1, 2} and {x = 1, y = 2} both give 2. The index must be
    /// absolute, since the walk keeps a key on the stack, which would shift a negative one.
    /// </summary>
    private static int CountFields(LuaStack lua, int table)
    {
        int count = 0;
        for (lua.PushNil(); lua.Next(table); lua.Pop())
            count++;
        return count;
    }

    private bool TryReadConverted(LuaStack lua, int index, ValueLayout layout, out T value)
    {
        value = default;
        lua.PushReference(layout.Convert);
        lua.PushCopy(index);
        lua.Call(1, 1);
        // A result that is not a table, such as nil, is a refusal and leaves the default value.
        bool isRead = lua.TypeAt(-1) == LuaType.Table && TryReadFields(lua, lua.Top, layout.Keys, out value);
        lua.Pop();
        return isRead;
    }
}
