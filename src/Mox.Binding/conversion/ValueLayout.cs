namespace Mox.Binding;

/// <summary>How the tables of one value class look in one state.</summary>
/// <param name="Metatable">The reference to their metatable.</param>
/// <param name="Identity">The address of that metatable, by which they are recognised.</param>
/// <param name="Convert">The reference to the function that makes such a value of another table, or gives nil.</param>
/// <param name="Keys">Their fields, in order.</param>
internal sealed record ValueLayout(int Metatable, nint Identity, int Convert, LuaKey[] Keys);
