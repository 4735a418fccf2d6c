using System.Collections;

namespace Mox.Binding;

/// <summary>An iterator is a function or a coroutine, or else one that managed code has handed out.</summary>
internal sealed class RoutineConverter : ReferenceConverter<IEnumerator>
{
    public override string Describe(LuaState state) => "function or coroutine";

    public override int Score(LuaStack lua, int index) =>
        IsScript(lua, index) || lua.GetObject(index) is IEnumerator ? Fit.Near : Fit.None;

    /// <summary>A routine read here is given to the call under way, which may run its first step.</summary>
    protected override IEnumerator? ReadPresent(LuaStack lua, int index)
    {
        if (!IsScript(lua, index))
            return lua.GetObject(index) as IEnumerator;

        var routine = new ScriptRoutine(lua.GetHandle(index));
        lua.State.Calls.Give(routine);
        return routine;
    }

    protected override void PushPresent(LuaStack lua, IEnumerator value) => lua.State.Objects.Push(lua, value);

    private static bool IsScript(LuaStack lua, int index) => lua.TypeAt(index) is LuaType.Function or LuaType.Thread;
}
