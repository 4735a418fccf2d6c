namespace Mox.Binding;

/// <summary>The kinds of Lua values, with the numbers of the C interface.</summary>
internal enum LuaType
{
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,
}
