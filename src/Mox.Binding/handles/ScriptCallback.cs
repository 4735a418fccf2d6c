namespace Mox.Binding;

/// <summary>The target of a delegate that calls a Lua function. The generator derives a class for each shape.</summary>
/// <remarks>
/// This is the one road by which managed code calls scripts back. The error of a callback that returns nothing (a
/// listener, a hook, a completion) is reported here, once, and the call returns, so that other listeners and the
/// callback's owner go on as if it had; only a caller that asks for it with <see cref="RaiseFrom"/> sees the error.
/// A callback that works out a value for its caller, such as a comparison, passes its error on: without the value
/// the caller cannot go on.
/// </remarks>
internal abstract class ScriptCallback(ScriptFunction function)
{
    public ScriptFunction Function => function;

    /// <summary>
    /// Lets the next call of a listener pass its error to the caller, when the listener is a script's function.
    /// </summary>
    public static void RaiseFrom(Delegate listener)
    {
        if (listener is { HasSingleTarget: true, Target: ScriptCallback callback })
            callback.Function.State.NextCallbackRaises = true;
    }

    /// <summary>Whether this call's error must reach its caller. Asked once, as the call starts.</summary>
    protected bool Raises()
    {
        LuaState state = function.State;
        bool raises = state.NextCallbackRaises;
        state.NextCallbackRaises = false;
        return raises;
    }

    protected void Report(Exception error) => function.State.Report(error);

    /// <summary>Reads what the function has returned.</summary>
    protected static T Result<T>(LuaStack lua, Converter<T> converter) =>
        converter.TryRead(lua, lua.Top, out T result)
            ? result
            : throw new LuaException($"bad result of a callback ({converter.Mismatch(lua, lua.Top)})");
}
