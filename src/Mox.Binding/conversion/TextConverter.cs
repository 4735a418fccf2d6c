namespace Mox.Binding;

internal sealed class TextConverter : ReferenceConverter<string>
{
    public override string Describe(LuaState state) => "string";

    public override int Score(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.String ? Fit.Exact : Fit.None;

    protected override string? ReadPresent(LuaStack lua, int index) => lua.GetText(index);

    protected override void PushPresent(LuaStack lua, string value) => lua.Push(value);
}
