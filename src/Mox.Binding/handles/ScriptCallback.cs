namespace Mox.Binding;

/// <summary>The target of a delegate that calls a Lua function. The generator derives a class for each shape.</summary>
internal abstract class ScriptCallback(ScriptFunction function)
{
    public ScriptFunction Function => function;

    /// <summary>Reads what the function has returned.</summary>
    protected static T Result<T>(LuaStack lua, Converter<T> converter) =>
        converter.TryRead(lua, lua.Top, out T result)
            ? result
            : throw new LuaException($"bad result of a callback ({converter.Mismatch(lua, lua.Top)})");
}
