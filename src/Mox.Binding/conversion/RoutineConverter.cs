using System.Collections;

namespace Mox.Binding;

/// <summary>An iterator is a function or a coroutine, or else one that managed code has handed out.</summary>
internal sealed class RoutineConverter : ReferenceConverter<IEnumerator>
{
    public override string Describe(LuaState state) => "function or coroutine";

    public override int Score(LuaStack lua, int index) =>
        IsScript(lua, index) || lua.GetObject(index) is IEnumerator ? Fit.Near : Fit.None;

    protected override IEnumerator? ReadPresent(LuaStack lua, int index) =>
        IsScript(lua, index) ? new ScriptRoutine(lua.GetHandle(index)) : lua.GetObject(index) as IEnumerator;

    protected override void PushPresent(LuaStack lua, IEnumerator value) => lua.State.Objects.Push(lua, value);

    private static bool IsScript(LuaStack lua, int index) => lua.TypeAt(index) is LuaType.Function or LuaType.Thread;
}
