namespace Mox.Binding;

/// <summary>
/// Reads a call's arguments from the stack, does the work and pushes the results. It fails by throwing.
/// </summary>
internal delegate void Glue(LuaStack lua);
