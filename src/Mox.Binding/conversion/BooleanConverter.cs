/*
 * Reads and pushes booleans; AcceptsNil is overridden because the default of bool is not null,
 * which would make nil unacceptable.
 */
namespace Mox.Binding;

/// <summary>Nil, and so an argument that is left out, is false.</summary>
internal sealed class BooleanConverter : Converter<bool>
{
    public override bool AcceptsNil => true;

    public override string Describe(LuaState state) => "boolean";

    public override int Score(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.Boolean ? Fit.Exact : Fit.None;

    public override bool TryRead(LuaStack lua, int index, out bool value)
    {
        // Only a boolean or nil succeeds: the number 0 is refused.
        value = lua.IsTrue(index);
        return lua.TypeAt(index) is LuaType.Boolean or LuaType.Nil;
    }

    public override void Push(LuaStack lua, bool value) => lua.Push(value);
}
