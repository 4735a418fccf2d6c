namespace Mox.Binding;

/// <summary>For <see cref="ScriptTable"/> and <see cref="ScriptFunction"/>.</summary>
internal sealed class HandleConverter<T>(LuaType type) : ReferenceConverter<T> where T : ScriptValue
{
    public override string Describe(LuaState state) => type == LuaType.Table ? "table" : "function";

    /// <summary>A parameter that says more about the content fits better.</summary>
    public override int Score(LuaStack lua, int index) => lua.TypeAt(index) == type ? Fit.Converted - 1 : Fit.None;

    protected override T? ReadPresent(LuaStack lua, int index) =>
        lua.TypeAt(index) == type ? (T)lua.GetHandle(index) : null;

    protected override void PushPresent(LuaStack lua, T value) => lua.Push(value);
}
