using System.Collections;
using static Mox.Binding.LuaApi;

namespace Mox.Binding;

/// <summary>
/// A coroutine as an iterator: each step resumes it, and <see cref="Current"/> is what it has yielded.
/// </summary>
internal sealed class ScriptRoutine : IEnumerator
{
    private readonly ScriptValue _coroutine;

    /// <param name="body">A coroutine, wrapped or not, or a function to make one of.</param>
    public ScriptRoutine(ScriptValue body)
    {
        using LuaFrame frame = body.State.OpenWith("toCoroutine");
        frame.Stack.Push(body);
        UnwrapCoroutine(frame.Stack);
        frame.Stack.Call(1, 1);
        _coroutine = frame.Stack.GetHandle(-1);
    }

    public object? Current { get; private set; }

    /// <remarks>
    /// A step that a call under way runs, as its first is run by the call that starts it, leaves its error with that
    /// call and ends the routine. A later step's error goes to whoever runs the step.
    /// </remarks>
    public bool MoveNext()
    {
        LuaState state = _coroutine.State;
        string? message, traceback;
        using (LuaFrame frame = state.OpenWith("step"))
        {
            LuaStack lua = frame.Stack;
            lua.Push(_coroutine);
            lua.Call(1, 3);
            traceback = lua.GetText(-1);
            message = lua.GetText(-2);
            if (traceback is null)
            {
                Current = lua.GetAny(-2);
                return lua.IsTrue(-3);
            }
        }

        LuaException error = state.NoteRaised(message!, traceback);
        if (!state.Calls.TryKeep(error, this))
            throw error;
        return false;
    }

    public void Reset() => throw new NotSupportedException("A coroutine cannot start again.");

    /// <summary>
    /// Replaces a result of <c>coroutine.wrap</c> on top with its coroutine, which is hidden from Lua code.
    /// </summary>
    private static unsafe void UnwrapCoroutine(LuaStack lua)
    {
        if (lua_iscfunction(lua.Thread, -1) != 0 && lua_getupvalue(lua.Thread, -1, 1) is not null)
            lua_remove(lua.Thread, lua.TypeAt(-1) == LuaType.Thread ? -2 : -1);
    }
}
