namespace Mox.Binding;

/// <summary>A number serves as a string, as it does for Lua's own functions.</summary>
internal sealed class TextConverter : ReferenceConverter<string>
{
    public override string Describe(LuaState state) => "string";

    public override int Score(LuaStack lua, int index) => lua.TypeAt(index) switch
    {
        LuaType.String => Fit.Exact,
        LuaType.Number => Fit.LastResort,
        _ => Fit.None,
    };

    protected override string? ReadPresent(LuaStack lua, int index) => lua.GetText(index) ?? lua.FormatNumber(index);

    protected override void PushPresent(LuaStack lua, string value) => lua.Push(value);
}
