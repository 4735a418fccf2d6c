namespace Mox.Binding;

/// <summary>A converter for a type whose null is Lua's nil.</summary>
internal abstract class ReferenceConverter<T> : Converter<T?> where T : class
{
    public sealed override bool TryRead(LuaStack lua, int index, out T? value)
    {
        value = null;
        return lua.IsNil(index) || (value = ReadPresent(lua, index)) is not null;
    }

    public sealed override void Push(LuaStack lua, T? value)
    {
        if (value is null)
            lua.PushNil();
        else
            PushPresent(lua, value);
    }

    public override int Score(LuaStack lua, int index) => ReadPresent(lua, index) is null ? Fit.None : Fit.Exact;

    /// <summary>Reads a value that is not nil; null when it is of the wrong kind.</summary>
    protected abstract T? ReadPresent(LuaStack lua, int index);

    protected abstract void PushPresent(LuaStack lua, T value);
}
