namespace Mox.Binding;

/// <summary>The target of a delegate that calls a Lua function. The generator derives a class for each shape.</summary>
/// <remarks>
/// This is the one road by which managed code calls scripts back. The error of a callback that returns nothing (a
/// listener, a hook, a completion) goes where <see cref="BoundCalls"/> says: up to the call that a script gave the
/// function to and waits for; to the call that runs it as a listener for a script; or else to the report, once, and
/// the callback returns, so that other listeners and the callback's owner go on as if it had. A callback that works
/// out a value for its caller, such as a comparison, always passes its error on: without the value the caller cannot
/// go on.
/// </remarks>
internal abstract class ScriptCallback(ScriptFunction function)
{
    public ScriptFunction Function => function;

    /// <summary>Whether the call under way was given this function, so that its error must go up through it.</summary>
    protected bool IsAwaited() => function.State.Calls.WaitsFor(function);

    /// <summary>Leaves the error to the call that runs this function as a listener, or else reports it.</summary>
    protected void Report(Exception error)
    {
        LuaState state = function.State;
        if (!state.Calls.TryKeep(error))
            state.Report(error);
    }

    /// <summary>Reads what the function has returned.</summary>
    protected static T Result<T>(LuaStack lua, Converter<T> converter) =>
        converter.TryRead(lua, lua.Top, out T result)
            ? result
            : throw new LuaException($"bad result of a callback ({converter.Mismatch(lua, lua.Top)})");
}
