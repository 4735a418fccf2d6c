using System.Collections;

namespace Mox.Binding;

/// <summary>
/// A coroutine as an iterator: each step resumes it, and <see cref="Current"/> is what it has yielded.
/// </summary>
internal sealed class ScriptRoutine : IEnumerator
{
    private readonly ScriptValue _coroutine;

    /// <param name="body">A coroutine, or a function to make one of.</param>
    public ScriptRoutine(ScriptValue body)
    {
        using LuaFrame frame = body.State.OpenWith("toCoroutine");
        frame.Stack.Push(body);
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
}
