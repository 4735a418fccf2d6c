using Mox.Binding;
using Mox.Util;
using FieldType = Mox.Lua.LuaCMDFieldType;

namespace Mox.Lua;

// Nothing in a body is taken on trust. A table is stored before it is filled, so an error keeps all that was read.
internal sealed partial record LuaCMDField
{
    public static void DecodeAll(LuaCMDField[] fields, IncomingBody body)
    {
        foreach (LuaCMDField field in fields)
            field.Decode(body);
    }

    /// <summary>Reads the field into the table on top of the stack.</summary>
    public void Decode(IncomingBody body)
    {
        LuaStack lua = body.Lua;
        if (ElementType is { } elementType)
        {
            DecodeArray(body, elementType);
        }
        else if (type == FieldType.Struct)
        {
            PushOwnTable(lua, named: fields.Length);
            DecodeAll(fields, body);
            lua.Pop();
        }
        else if (type == FieldType.SubCMD)
        {
            DecodeSubCommand(body);
        }
        else if (type is >= FieldType.Int8 and <= FieldType.UIntV)
        {
            lua.Push(Key);
            PushValue(lua, body.Stream, type);
            lua.Set(-3);
        }
    }

    private static void PushValue(LuaStack lua, MemoryStream stream, FieldType type)
    {
        // The one-byte readers would make a value up at the end of the data.
        if (type is FieldType.Int8 or FieldType.UInt8)
            ByteUtil.CheckRemaining(stream, 1);

        switch (type)
        {
            case FieldType.Int8: lua.Push(ByteUtil.ReadInt8(stream)); break;
            case FieldType.UInt8: lua.Push(ByteUtil.ReadUInt8(stream)); break;
            case FieldType.Int16: lua.Push(ByteUtil.ReadInt16(stream)); break;
            case FieldType.UInt16: lua.Push(ByteUtil.ReadUInt16(stream)); break;
            case FieldType.Int32: lua.Push(ByteUtil.ReadInt32(stream)); break;
            case FieldType.UInt32: lua.Push(ByteUtil.ReadUInt32(stream)); break;
            case FieldType.Int64: lua.Push(ByteUtil.ReadInt64(stream)); break;
            case FieldType.UIntV: lua.Push(ByteUtil.ReadUIntVar(stream)); break;
            case FieldType.Float32: lua.Push(ByteUtil.ReadFloat32(stream)); break;
            case FieldType.Float64: lua.Push(ByteUtil.ReadFloat64(stream)); break;
            case FieldType.String: lua.Push(ByteUtil.ReadString(stream)); break;
            case FieldType.Bytes: lua.Push(ByteUtil.ReadBytes(stream)); break;
            case FieldType.LongBytes: lua.Push(ByteUtil.ReadLongBytes(stream)); break;
        }
    }

    private void DecodeArray(IncomingBody body, FieldType elementType)
    {
        (LuaStack lua, MemoryStream stream) = (body.Lua, body.Stream);
        int count = ByteUtil.ReadUInt16(stream);
        PushOwnTable(lua, items: (int)Math.Min(count, stream.Length - stream.Position));
        for (int position = 1; position <= count; position++)
        {
            if (elementType == FieldType.Struct)
            {
                lua.PushNewTable(fields: fields.Length);
                lua.PushCopy(-1);
                lua.SetItem(-3, position);
                DecodeAll(fields, body);
                lua.Pop();
            }
            else
            {
                PushValue(lua, stream, elementType);
                lua.SetItem(-2, position);
            }
        }

        lua.Pop();
    }

    private void DecodeSubCommand(IncomingBody body)
    {
        MemoryStream stream = body.Stream;
        int length = ByteUtil.ReadInt32(stream);
        if (length < sizeof(ushort))
            throw new InvalidDataException($"A sub-command is at least 2 bytes long, not {length}.");
        if (body.Depth == LuaProto.MaxNesting)
            throw new InvalidDataException($"Sub-commands are nested more than {LuaProto.MaxNesting} deep.");

        ByteUtil.CheckRemaining(stream, length);
        int command = ByteUtil.ReadUInt16(stream);
        ArraySegment<byte> bytes = body.Bytes.Slice((int)stream.Position, length - sizeof(ushort));
        stream.Position += bytes.Count;

        PushOwnTable(body.Lua);
        new IncomingBody(body.Schemas, body.Lua, bytes, body.Depth + 1).ReadAs(command);
        body.Lua.Pop();
    }

    /// <summary>Stores a new table under the field's name, and leaves it on the stack.</summary>
    private void PushOwnTable(LuaStack lua, int items = 0, int named = 0)
    {
        lua.PushNewTable(items, named);
        lua.Push(Key);
        lua.PushCopy(-2);
        lua.Set(-4);
    }
}
