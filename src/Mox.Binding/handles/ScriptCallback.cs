namespace Mox.Binding;

/// <summary>The target of a delegate that calls a Lua function. The generator derives a class for each shape.</summary>
/// <remarks>
/// This is the one road by which managed code calls scripts back. The error of a callback that returns nothing (a
/// listener, a hook, a completion) never goes up through the code that runs it: it is kept for the call that a script
/// waits for, as <see cref="BoundCalls"/> says, or else reported once; either way the callback returns as if the
/// function had, so that its owner finishes what it was doing. A callback that works out a value for its caller, such
/// as a comparison, always passes its error on: without the value the caller cannot go on.
/// </remarks>
/// <param name="function">The function that it calls.</param>
/// <param name="isHook">
/// Whether it was stored in a callback field, where it waits for later. One read as an argument of a call is the
/// function that that call was given; the same Lua function may be both, each with a delegate of its own.
/// </param>
internal abstract class ScriptCallback(ScriptFunction function, bool isHook)
{
    public ScriptFunction Function => function;

    public bool IsHook => isHook;

    /// <summary>Whether the call that was given this function has given up, as one of its functions raised.</summary>
    protected bool IsGivenUp() => !isHook && function.State.Calls.HasGivenUp(function);

    /// <summary>Keeps the error for the call that waits for it, or else reports it.</summary>
    protected void Fail(Exception error)
    {
        LuaState state = function.State;
        if (!state.Calls.TryKeep(error, isHook ? null : function))
            state.Report(error);
    }

    /// <summary>Reads what the function has returned.</summary>
    protected static T Result<T>(LuaStack lua, Converter<T> converter) =>
        converter.TryRead(lua, lua.Top, out T result)
            ? result
            : throw new LuaException($"bad result of a callback ({converter.Mismatch(lua, lua.Top)})");
}
