namespace Mox.Binding;

/// <summary>
/// A delegate crosses as the function that it was made of. One that is managed code, or several functions, crosses as
/// an object that can be called.
/// </summary>
/// <param name="adapt">Makes a delegate that calls a function.</param>
/// <param name="results">How many values the delegate returns.</param>
/// <param name="invoke">Calls a delegate for a script.</param>
internal sealed class CallbackConverter<T>(Func<ScriptFunction, T> adapt, int results, Glue invoke)
    : ReferenceConverter<T> where T : Delegate
{
    private BoundClass Callable => field ??= new BoundClass("callback", "", () => new ClassDescription(typeof(T))
    {
        Members = { new BoundMember(MemberKind.Call, "Invoke", BoundMember.AnyNumber, results, invoke) },
    });

    public override string Describe(LuaState state) => "function";

    public override int Score(LuaStack lua, int index) =>
        lua.TypeAt(index) == LuaType.Function || lua.GetObject(index) is T ? Fit.Exact : Fit.None;

    /// <summary>
    /// The new content of a callback field. Scripts assign a function or nil to replace what it holds, and
    /// <c>{ add = f }</c> or <c>{ remove = f }</c> to change it.
    /// </summary>
    public T? Assign(LuaStack lua, int index, T? current)
    {
        if (lua.TypeAt(index) != LuaType.Table)
            return Read(lua, index, "value");

        T? removed = ReadField(lua, index, "remove");
        T? added = ReadField(lua, index, "add");
        return removed is null && added is null
            ? throw new ArgumentException("bad argument 'value' (expected function, { add = f } or { remove = f })")
            : (T?)Delegate.Combine(Delegate.Remove(current, removed), added);
    }

    /// <summary>A function read here is given to the call under way, which may run it before it returns.</summary>
    protected override T? ReadPresent(LuaStack lua, int index)
    {
        if (lua.TypeAt(index) != LuaType.Function)
            return lua.GetObject(index) as T;

        var function = (ScriptFunction)lua.GetHandle(index);
        lua.State.Calls.Give(function);
        return function.As(adapt);
    }

    protected override void PushPresent(LuaStack lua, T value)
    {
        if (value is { HasSingleTarget: true, Target: ScriptCallback callback })
            lua.Push(callback.Function);
        else
            lua.State.Objects.Push(lua, value, Callable);
    }

    private T? ReadField(LuaStack lua, int table, string name)
    {
        lua.PushField(table, lua.State.Key(name));
        T? callback = Read(lua, lua.Top, name);
        lua.Pop();
        return callback;
    }
}
