/*
 * Decodes a schema's fields from an IncomingBody into the table on top of its Lua stack. DecodeAll
 * goes through the fields in order, and Decode sends each to the reader for its kind; structs and
 * sub-commands open a table and come back to DecodeAll for what is inside. Tables and plain values
 * are charged to the body's budget, which throws when they outgrow the bytes read so far. After a
 * successful read each method leaves the stack as it found it, except those whose names begin with
 * Push, which leave one value more.
 */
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
            PushOwnTable(body, named: fields.Length);
            DecodeAll(fields, body);
            lua.Pop();
        }
        else if (type == FieldType.SubCMD)
        {
            DecodeSubCommand(body);
        }
        else if (type is >= FieldType.Int8 and <= FieldType.UIntV)
        {
            // The range goes by the order of the enum, so each type within it needs a case in
            // PushValue: Set expects a key and a value above the table. A type that fits no branch
            // reads no bytes and stores nothing.
            lua.Push(Key);
            PushValue(body, type);
            lua.Set(-3);
        }
    }

    private static void PushValue(IncomingBody body, FieldType type)
    {
        (LuaStack lua, ByteReader reader) = (body.Lua, body.Reader);
        // The one-byte readers would make a value up at the end of the data.
        if (type is FieldType.Int8 or FieldType.UInt8)
            ByteUtil.CheckRemaining(reader, 1);

        switch (type)
        {
            case FieldType.Int8: lua.Push(ByteUtil.ReadInt8(reader)); break;
            case FieldType.UInt8: lua.Push(ByteUtil.ReadUInt8(reader)); break;
            case FieldType.Int16: lua.Push(ByteUtil.ReadInt16(reader)); break;
            case FieldType.UInt16: lua.Push(ByteUtil.ReadUInt16(reader)); break;
            case FieldType.Int32: lua.Push(ByteUtil.ReadInt32(reader)); break;
            case FieldType.UInt32: lua.Push(ByteUtil.ReadUInt32(reader)); break;
            case FieldType.Int64: lua.Push(ByteUtil.ReadInt64(reader)); break;
            case FieldType.UIntV: lua.Push(ByteUtil.ReadUIntVar(reader)); break;
            case FieldType.Float32: lua.Push(ByteUtil.ReadFloat32(reader)); break;
            case FieldType.Float64: lua.Push(ByteUtil.ReadFloat64(reader)); break;
            case FieldType.String: lua.Push(ByteUtil.ReadString(reader)); break;
            case FieldType.Bytes: lua.Push(ByteUtil.ReadBytes(reader)); break;
            case FieldType.LongBytes: lua.Push(ByteUtil.ReadLongBytes(reader)); break;
        }

        // Charged after the read, so that the value's own bytes already count towards what the
        // body may make.
        body.Charge(1);
    }

    private void DecodeArray(IncomingBody body, FieldType elementType)
    {
        (LuaStack lua, ByteReader reader) = (body.Lua, body.Reader);
        int count = ByteUtil.ReadUInt16(reader);
        // The room only sizes the table in advance. The loop below still runs to the claimed
        // count.
        int room = body.Promise(count);
        PushOwnTable(body, items: room);
        for (int position = 1; position <= count; position++)
        {
            if (elementType == FieldType.Struct)
            {
                // Charged for each element, because a struct without fields takes no bytes:
                // otherwise the 2 bytes of a count could make 65,535 tables.
                body.Charge(LuaProto.TableCost);
                lua.PushNewTable(fields: fields.Length);
                lua.PushCopy(-1);
                // The stack holds the list, the new table and its copy. SetItem takes the copy,
                // and the table itself stays on top to be filled.
                lua.SetItem(-3, position);
                DecodeAll(fields, body);
                lua.Pop();
            }
            else
            {
                PushValue(body, elementType);
                lua.SetItem(-2, position);
            }
        }

        // Reached only when the list was read to its end; after an error, the next Read starts
        // again from zero.
        body.GiveBack(room);
        lua.Pop();
    }

    private void DecodeSubCommand(IncomingBody body)
    {
        ByteReader reader = body.Reader;
        int length = ByteUtil.ReadInt32(reader);
        if (length < sizeof(ushort))
            throw new InvalidDataException($"A sub-command is at least 2 bytes long, not {length}.");
        if (body.Depth == LuaProto.MaxNesting)
            throw new InvalidDataException($"Sub-commands are nested more than {LuaProto.MaxNesting} deep.");

        // ReadPart moves the reader's end by the length without a check of its own, so the length
        // must be known to fit first.
        ByteUtil.CheckRemaining(reader, length);
        int command = ByteUtil.ReadUInt16(reader);

        PushOwnTable(body);
        // With a length of 9, the id takes 2 bytes and ReadPart gets 7. It goes on after those 7
        // even if the command has no schema, in which case the table stays empty.
        body.ReadPart(command, length - sizeof(ushort));
        body.Lua.Pop();
    }

    /// <summary>Stores a new table under the field's name, and leaves it on the stack.</summary>
    private void PushOwnTable(IncomingBody body, int items = 0, int named = 0)
    {
        // Comes before the table is made, so a body over its budget does not get it.
        body.Charge(LuaProto.TableCost);
        LuaStack lua = body.Lua;
        lua.PushNewTable(items, named);
        lua.Push(Key);
        lua.PushCopy(-2);
        // From the top down lie the copy, the key, the new table and its owner, hence -4. Set
        // takes the first two, and the caller must pop the new table when it is filled.
        lua.Set(-4);
    }
}
