using Mox.Binding;

namespace Mox.Lua;

/// <summary>A body that is being written from the table on top of the Lua stack.</summary>
/// <param name="Schemas">Those of the client's commands.</param>
/// <param name="Lua">The stack.</param>
/// <param name="Stream">Where it goes; a sub-command shares its owner's.</param>
/// <param name="Command">Whose body it is.</param>
/// <param name="Depth">How many commands it lies in.</param>
/// <param name="StrayKeys">The keys, by command, that no field of a schema has and that have been warned of.</param>
internal readonly record struct OutgoingBody(
    Dictionary<int, LuaCMD> Schemas, LuaStack Lua, MemoryStream Stream, int Command, int Depth,
    HashSet<(int Command, string Key)> StrayKeys)
{
    /// <summary>Writes nothing for a command without a schema.</summary>
    public void Write() => Schemas.GetValueOrDefault(Command)?.Encode(this);
}
