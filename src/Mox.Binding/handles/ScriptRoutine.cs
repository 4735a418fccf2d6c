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

    public bool MoveNext()
    {
        using LuaFrame frame = _coroutine.State.OpenWith("step");
        LuaStack lua = frame.Stack;
        lua.Push(_coroutine);
        lua.Call(1, 3);
        if (lua.GetText(-1) is { } traceback)
            throw new LuaException(lua.GetText(-2)!, traceback);

        Current = lua.GetAny(-2);
        return lua.IsTrue(-3);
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
