namespace Mox.Binding;

/// <summary>A <see cref="Type"/> crosses as the table of its class.</summary>
internal sealed class ClassConverter : ReferenceConverter<Type>
{
    public override string Describe(LuaState state) => "class";

    protected override Type? ReadPresent(LuaStack lua, int index) =>
        lua.State.Classes.ClassAt(lua, index)?.Type ?? lua.GetObject(index) as Type;

    protected override void PushPresent(LuaStack lua, Type value) => lua.PushAny(value);
}
