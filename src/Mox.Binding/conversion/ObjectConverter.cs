namespace Mox.Binding;

/// <summary>
/// An object crosses as a userdata that refers to it; a listed structure, as one that refers to a copy.
/// </summary>
internal sealed class ObjectConverter<T> : Converter<T?>
{
    public override string Describe(LuaState state) => state.Classes.NameOf(typeof(T));

    /// <summary>The nearer the class is to the object's own, the better it fits.</summary>
    public override int Score(LuaStack lua, int index)
    {
        if (lua.GetObject(index) is not T value)
            return StandIn(lua, index) is T ? Fit.LastResort : Fit.None;

        int fit = Fit.Exact;
        for (Type? type = value.GetType(); type is not null && type != typeof(T); type = type.BaseType)
            fit--;
        return fit;
    }

    public override bool TryRead(LuaStack lua, int index, out T? value)
    {
        if (lua.GetObject(index) is T found)
        {
            value = found;
            return true;
        }

        if (StandIn(lua, index) is T other)
        {
            value = other;
            return true;
        }

        value = default;
        return AcceptsNil && lua.IsNil(index);
    }

    public override void Push(LuaStack lua, T? value)
    {
        if (value is null)
            lua.PushNil();
        else
            lua.State.Objects.Push(lua, value);
    }

    private static object? StandIn(LuaStack lua, int index) =>
        lua.GetObject(index) is { } given ? lua.State.StandIn(given) : null;
}
