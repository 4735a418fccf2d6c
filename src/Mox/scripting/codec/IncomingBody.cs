using Mox.Binding;

namespace Mox.Lua;

/// <summary>A body that is being read into the table on top of the Lua stack.</summary>
/// <param name="Schemas">Those of the server's commands, for the sub-commands.</param>
/// <param name="Lua">The stack.</param>
/// <param name="Bytes">The body; a sub-command's is a slice of its owner's.</param>
/// <param name="Depth">How many commands it lies in.</param>
internal sealed record IncomingBody(Dictionary<int, LuaCMD> Schemas, LuaStack Lua, ArraySegment<byte> Bytes, int Depth)
{
    public MemoryStream Stream { get; } = new(Bytes.Array!, Bytes.Offset, Bytes.Count, writable: false);

    /// <summary>False, with nothing read, for a command without a schema.</summary>
    public bool ReadAs(int command)
    {
        LuaCMD? schema = Schemas.GetValueOrDefault(command);
        schema?.Decode(this);
        return schema is not null;
    }
}
