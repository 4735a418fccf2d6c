/*
 * Adds nil to the converter of a structure; other values are scored, read and pushed by that
 * converter.
 */
namespace Mox.Binding;

internal sealed class NullableConverter<T>(Converter<T> present) : Converter<T?> where T : struct
{
    public override string Describe(LuaState state) => $"{present.Describe(state)} or nil";

    public override int Score(LuaStack lua, int index) => present.Score(lua, index);

    public override bool TryRead(LuaStack lua, int index, out T? value)
    {
        value = !lua.IsNil(index) && present.TryRead(lua, index, out T read) ? read : null;
        // A null value alone is ambiguous, so nil is tested again to tell it from a failed read.
        return value.HasValue || lua.IsNil(index);
    }

    public override void Push(LuaStack lua, T? value)
    {
        if (value.HasValue)
            present.Push(lua, value.Value);
        else
            lua.PushNil();
    }
}
