namespace Mox.Binding;

/// <summary>
/// Lists a structure that crosses as a Lua table with the same fields, and whose methods are written in Lua.
/// </summary>
/// <param name="type">The structure. It has a constructor that takes the fields in their order.</param>
/// <param name="fields">The names of the fields in Lua, separated by spaces. Their case may differ in C#.</param>
/// <param name="source">The embedded file that defines the class; values.lua says what it is given.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class BindValueAttribute(Type type, string fields, string source) : BindAttribute(type)
{
    public string Fields => fields;
    public string Source => source;
}
