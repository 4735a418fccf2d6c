using System.Runtime.CompilerServices;

namespace Mox.Binding;

/// <summary>
/// Moves values of one type between the Lua stack and managed code. Its indices count from the bottom.
/// </summary>
internal abstract class Converter<T> : Converter
{
    public override bool AcceptsNil => default(T) is null;

    /// <summary>Reads a value, and leaves the stack as it was.</summary>
    public abstract bool TryRead(LuaStack lua, int index, out T value);

    public abstract void Push(LuaStack lua, T value);

    /// <summary>Reads an argument, or says what is wrong with it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Read(LuaStack lua, int index, string parameter) =>
        TryRead(lua, index, out T value) ? value : throw BadArgument(lua, index, parameter);

    private ArgumentException BadArgument(LuaStack lua, int index, string parameter) =>
        new($"bad argument '{parameter}' ({Mismatch(lua, index)})");
}
