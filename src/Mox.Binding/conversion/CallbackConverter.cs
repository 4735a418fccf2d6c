namespace Mox.Binding;

/// <summary>
/// A delegate crosses as the function that it was made of. One that is managed code, or several functions, crosses as
/// an object that can be called.
/// </summary>
/// <param name="adapt">Makes a delegate that calls a function, as a hook or not.</param>
/// <param name="results">How many values the delegate returns.</param>
/// <param name="invoke">Calls a delegate for a script.</param>
internal sealed class CallbackConverter<T>(Func<ScriptFunction, bool, T> adapt, int results, Glue invoke)
    : ReferenceConverter<T> where T : Delegate
{
    private BoundClass Callable => field ??= new BoundClass("callback", "", () => new ClassDescription(typeof(T))
    {
        Members =
        {
            new BoundMember(MemberKind.Call, "Invoke", BoundMember.AnyNumber, results, invoke)
            {
                TakesFunctions = true,
            },
        },
    });

    public override string Describe(LuaState state) => "function";

    public override int Score(LuaStack lua, int index) =>
        lua.TypeAt(index) == LuaType.Function || lua.GetObject(index) is T ? Fit.Exact : Fit.None;

    /// <summary>
    /// The new content of a callback field. Scripts assign a function or nil to replace what it holds, and
    /// <c>{ add = f }</c> or <c>{ remove = f }</c> to change it. A function stored so is a hook, which no call waits
    /// for.
    /// </summary>
    public T? Assign(LuaStack lua, int index, T? current)
    {
        if (lua.TypeAt(index) != LuaType.Table)
            return ReadHook(lua, index, "value");

        lua.PushField(index, lua.State.Key("remove"));
        T? removed = ReadHook(lua, lua.Top, "remove");
        if (removed is { Target: ScriptCallback callback })
        {
            // A call may have stored the same function as its argument, such as a task's callback.
            current = Delegate.Remove(current, callback.Function.As(adapt, isHook: false)) as T;
        }

        lua.Pop();
        lua.PushField(index, lua.State.Key("add"));
        T? added = ReadHook(lua, lua.Top, "add");
        lua.Pop();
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
        return function.As(adapt, isHook: false);
    }

    protected override void PushPresent(LuaStack lua, T value)
    {
        if (value is { HasSingleTarget: true, Target: ScriptCallback callback })
            lua.Push(callback.Function);
        else
            lua.State.Objects.Push(lua, value, Callable);
    }

    /// <summary>Reads a function that is stored to be called later, so that no call waits for it.</summary>
    public T? ReadHook(LuaStack lua, int index, string name) => lua.TypeAt(index) == LuaType.Function
        ? ((ScriptFunction)lua.GetHandle(index)).As(adapt, isHook: true)
        : Read(lua, index, name);
}
