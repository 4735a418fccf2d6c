using Mox.Binding;
using Mox.Util;

namespace Mox.Lua;

/// <summary>
/// Reads bodies into the table on top of the Lua stack. The codec keeps one and hands it every body in turn; a
/// sub-command's body is read by the same reader, within its owner's.
/// </summary>
/// <param name="schemas">Those of the server's commands, for the sub-commands.</param>
internal sealed class IncomingBody(Dictionary<int, LuaCMD> schemas)
{
    public ByteReader Reader { get; } = new();

    public LuaStack Lua { get; private set; }

    /// <summary>How many commands the part being read lies in.</summary>
    public int Depth { get; private set; }

    // Where the body begins, and what it has made so far.
    private int _start;
    private long _made;

    // The bytes that the lists being read have room for, a byte an item: each list's room is only what is left.
    private int _promised;

    /// <summary>False, with nothing read, for a command without a schema.</summary>
    public bool Read(int command, LuaStack lua, ArraySegment<byte> bytes)
    {
        (Lua, Depth, _made, _promised) = (lua, 0, 0, 0);
        Reader.Reset(bytes);
        _start = Reader.Position;
        try
        {
            return ReadAs(command);
        }
        finally
        {
            // The bytes belong to the connection, which reuses them for later packets.
            Reader.Reset(default);
            Lua = default;
        }
    }

    /// <summary>
    /// Counts a table or value that is about to be made. At no point may a body have made more than its bytes read so
    /// far allow: otherwise a few bytes could make millions of tables.
    /// </summary>
    /// <exception cref="BodyOverBudgetException">It would make more.</exception>
    public void Charge(int cost)
    {
        _made += cost;
        if (_made > LuaProto.DecodeBudget(Reader.Position - _start))
            throw new BodyOverBudgetException(Reader.Position - _start);
    }

    /// <summary>
    /// Room for the items of a list that claims so many, as far as the bytes left could hold them, one a byte, beyond
    /// those that the lists around it have room for already. A claim is only a claim: without this, lists within lists,
    /// each claiming 65,535 items, would each have room made for all of them on the same few bytes.
    /// </summary>
    public int Promise(int items)
    {
        int room = Math.Clamp(Reader.Remaining - _promised, 0, items);
        _promised += room;
        return room;
    }

    /// <summary>Gives back the room of a list that has been read.</summary>
    public void GiveBack(int room) => _promised -= room;

    /// <summary>Reads the next so many bytes as a sub-command's body, and goes on after them.</summary>
    public void ReadPart(int command, int count)
    {
        int end = Reader.End;
        Reader.End = Reader.Position + count;
        Depth++;
        ReadAs(command);
        Depth--;
        (Reader.Position, Reader.End) = (Reader.End, end);
    }

    private bool ReadAs(int command)
    {
        LuaCMD? schema = schemas.GetValueOrDefault(command);
        schema?.Decode(this);
        return schema is not null;
    }
}
