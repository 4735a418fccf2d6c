/*
 * Decodes a command's body by walking the command's schema, since the bytes carry no tags of their
 * own. ReadCommand finds the schema and ReadFields stores one value for each field; a struct comes
 * back to ReadFields on the same stream, while a sub-command gets a decoder of its own over its
 * slice of the bytes. The caller must put the target table on top of the stack first, and finds it
 * there again after a read that succeeds.
 */
using Mox.Binding;
using Mox.Util;
using FieldType = Mox.Lua.LuaCMDFieldType;

namespace Mox.Lua;

/// <summary>
/// Reads one command's body into the table on top of the Lua stack. Nothing in a body is taken on trust.
/// </summary>
internal readonly struct BodyDecoder(Dictionary<int, LuaCMD> schemas, LuaStack lua, ArraySegment<byte> bytes, int depth)
{
    private readonly MemoryStream _body = new(bytes.Array!, bytes.Offset, bytes.Count, writable: false);

    public bool ReadCommand(int command)
    {
        if (!schemas.TryGetValue(command, out LuaCMD? schema))
            return false;
        ReadFields(schema.fields);
        return true;
    }

    private void ReadFields(LuaCMDField[] fields)
    {
        foreach (LuaCMDField field in fields)
        {
            // A type outside this range is passed over: it takes no bytes and leaves no key in the
            // table.
            if (field.type is < FieldType.Int8 or > FieldType.SubCMD)
                continue;

            lua.Push(field.Key);
            if (field.ElementType is { } elementType)
                PushArray(field, elementType);
            else
                PushValue(field, field.type);
            // The key and the value have pushed the table from -1 down to -3. Set takes both off,
            // so the table is on top again for the next field.
            lua.Set(-3);
        }
    }

    private void PushArray(LuaCMDField field, FieldType elementType)
    {
        int count = ByteUtil.ReadUInt16(_body);
        // Room is made for no more items than there are bytes left: a count of 65535 with 10 bytes
        // to go makes room for 10. The loop still runs to the full count, and fails when the data
        // ends.
        lua.PushNewTable(items: Math.Min(count, bytes.Count - (int)_body.Position));
        for (int position = 1; position <= count; position++)
        {
            PushValue(field, elementType);
            lua.SetItem(-2, position);
        }
    }

    private void PushValue(LuaCMDField field, FieldType type)
    {
        switch (type)
        {
            case FieldType.Int8: lua.Push((sbyte)ReadByte()); break;
            case FieldType.UInt8: lua.Push(ReadByte()); break;
            case FieldType.Int16: lua.Push(ByteUtil.ReadInt16(_body)); break;
            case FieldType.UInt16: lua.Push(ByteUtil.ReadUInt16(_body)); break;
            case FieldType.Int32: lua.Push(ByteUtil.ReadInt32(_body)); break;
            case FieldType.UInt32: lua.Push(ByteUtil.ReadUInt32(_body)); break;
            case FieldType.Int64: lua.Push(ByteUtil.ReadInt64(_body)); break;
            case FieldType.UIntV: lua.Push(ByteUtil.ReadUIntVar(_body)); break;
            case FieldType.Float32: lua.Push(ByteUtil.ReadFloat32(_body)); break;
            case FieldType.Float64: lua.Push(ByteUtil.ReadFloat64(_body)); break;
            case FieldType.String: lua.Push(ByteUtil.ReadString(_body)); break;
            case FieldType.Bytes: lua.Push(ByteUtil.ReadBytes(_body)); break;
            case FieldType.LongBytes: lua.Push(ByteUtil.ReadLongBytes(_body)); break;
            case FieldType.Struct: PushStruct(field.fields); break;
            case FieldType.SubCMD: PushSubCommand(); break;
        }
    }

    private void PushStruct(LuaCMDField[] fields)
    {
        lua.PushNewTable(fields: fields.Length);
        ReadFields(fields);
    }

    private void PushSubCommand()
    {
        int length = ByteUtil.ReadInt32(_body);
        // The length includes the 2 bytes of the command id, so 6 means an id and a body of 4
        // bytes. A smaller length than 2 would give the slice below a negative count.
        if (length < sizeof(ushort))
            throw new InvalidDataException($"A sub-command is at least 2 bytes long, not {length}.");
        if (depth == LuaProto.MaxNesting)
            throw new InvalidDataException($"Sub-commands are nested more than {LuaProto.MaxNesting} deep.");

        ByteUtil.CheckRemaining(_body, length);
        int command = ByteUtil.ReadUInt16(_body);
        ArraySegment<byte> subBody = bytes.Slice((int)_body.Position, length - sizeof(ushort));
        // This stream skips the whole part before the inner decoder reads it, so the next field
        // starts in the right place however few of those bytes the inner schema uses.
        _body.Position += subBody.Count;

        lua.PushNewTable();
        // The result is dropped, so a sub-command without a schema leaves an empty table.
        new BodyDecoder(schemas, lua, subBody, depth + 1).ReadCommand(command);
    }

    // The one-byte readers would make a value up at the end of the data.
    private byte ReadByte()
    {
        ByteUtil.CheckRemaining(_body, 1);
        return ByteUtil.ReadUInt8(_body);
    }
}
