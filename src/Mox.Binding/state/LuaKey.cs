namespace Mox.Binding;

/// <summary>A string that its state keeps ready, so that using it as a table key encodes and hashes nothing.</summary>
internal readonly record struct LuaKey(int Reference);
