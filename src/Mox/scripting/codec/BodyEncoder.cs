/*
 * Encodes a Lua table as a command's body by walking the command's schema, and appends the bytes
 * to a stream that the encoders of nested sub-commands share. WriteFields pushes each field's
 * value, has it written by WriteArray or WriteValue, and pops it; structs and sub-commands lead
 * back to WriteFields. A value of the wrong kind or size throws an ArgumentException, and what was
 * written before it stays in the stream.
 */
using Mox.Binding;
using Mox.Util;
using FieldType = Mox.Lua.LuaCMDFieldType;

namespace Mox.Lua;

/// <summary>
/// Writes one command's body. Each step takes its value from the top of the Lua stack, and leaves it there.
/// </summary>
internal readonly struct BodyEncoder(
    Dictionary<int, LuaCMD> schemas, LuaStack lua, MemoryStream body, int command, int depth)
{
    public void WriteCommand()
    {
        if (schemas.TryGetValue(command, out LuaCMD? schema))
            WriteFields(schema.fields, owner: null);
    }

    private void WriteFields(LuaCMDField[] fields, LuaCMDField? owner)
    {
        // A command or struct without fields accepts any value, nil too, because nothing is looked
        // up in it.
        if (fields.Length > 0)
            RequireTable(owner);

        lua.Reserve();
        foreach (LuaCMDField field in fields)
        {
            lua.PushField(-1, field.Key);
            if (field.ElementType is { } elementType)
                WriteArray(field, elementType);
            else
                WriteValue(field, field.type);
            lua.Pop();
        }
    }

    private void WriteArray(LuaCMDField field, FieldType elementType)
    {
        RequireTable(field);
        int count = lua.Length(-1);
        // The count goes out as 16 bits, so a longer list is refused before any of it is written;
        // a cut count would no longer match the elements that follow.
        if (count > ushort.MaxValue)
            throw Refuse(field, $"expected at most {ushort.MaxValue} elements, got {count}");

        ByteUtil.WriteUInt16(body, (ushort)count);
        for (int position = 1; position <= count; position++)
        {
            lua.PushItem(-1, position);
            WriteValue(field, elementType);
            lua.Pop();
        }
    }

    // A number is first held to 32 bits, signed or not, and only then cut to the field's width.
    private void WriteValue(LuaCMDField field, FieldType type)
    {
        switch (type)
        {
            // The fraction is dropped and the low bits are kept without an error: 300 is written
            // as 44, and 200 as -56.
            case FieldType.Int8: ByteUtil.WriteInt8(body, (sbyte)(int)Number(field)); break;
            case FieldType.UInt8: ByteUtil.WriteUInt8(body, (byte)(uint)Number(field)); break;
            case FieldType.Int16: ByteUtil.WriteInt16(body, (short)(int)Number(field)); break;
            case FieldType.UInt16: ByteUtil.WriteUInt16(body, (ushort)(uint)Number(field)); break;
            case FieldType.Int32: ByteUtil.WriteInt32(body, (int)Number(field)); break;
            case FieldType.UInt32: ByteUtil.WriteUInt32(body, (uint)Number(field)); break;
            // The number arrives as a double, so whole numbers beyond 2^53 may already have been
            // rounded.
            case FieldType.Int64: ByteUtil.WriteInt64(body, (long)Number(field)); break;
            case FieldType.UIntV: ByteUtil.WriteUIntVar(body, (long)Number(field)); break;
            case FieldType.Float32: ByteUtil.WriteFloat32(body, (float)Number(field)); break;
            case FieldType.Float64: ByteUtil.WriteFloat64(body, Number(field)); break;
            // Nil counts as an empty text here, whereas the two byte types below refuse it.
            case FieldType.String: ByteUtil.WriteBytes(body, lua.IsNil(-1) ? [] : Bytes(field, ushort.MaxValue)); break;
            case FieldType.Bytes: ByteUtil.WriteBytes(body, Bytes(field, ushort.MaxValue)); break;
            case FieldType.LongBytes: ByteUtil.WriteLongBytes(body, Bytes(field, int.MaxValue)); break;
            case FieldType.Struct: WriteFields(field.fields, field); break;
            case FieldType.SubCMD: WriteSubCommand(field); break;
        }
    }

    private void WriteSubCommand(LuaCMDField field)
    {
        RequireTable(field);
        // This also ends the recursion for a table that contains itself, which would otherwise go
        // on until the call stack overflowed.
        if (depth == LuaProto.MaxNesting)
            throw Refuse(field, $"it is nested more than {LuaProto.MaxNesting} deep, or contains itself");

        // The value is a pair: item 1 is the command id and item 2 the table with its fields.
        lua.PushItem(-1, 1);
        int subCommand = (int)Number(field);
        long lengthPosition = body.Position;
        // The length is not known until the sub-command has been written, so a 0 holds its place.
        ByteUtil.WriteInt32(body, 0);
        ByteUtil.WriteUInt16(body, (ushort)subCommand);

        // The id still lies on top, so the pair is now at -2. Both items are popped together after
        // the body is written.
        lua.PushItem(-2, 2);
        new BodyEncoder(schemas, lua, body, subCommand, depth + 1).WriteCommand();
        lua.Pop(2);

        body.Position = lengthPosition;
        // The length counts the id and the body but not its own 4 bytes. Begun at 10 with a body
        // of 5 bytes, the stream ends at 21, and 21 - 10 - 4 gives 7. This holds only if writing
        // began at the end of the stream.
        ByteUtil.WriteInt32(body, (int)(body.Length - lengthPosition - sizeof(int)));
        // Back to the end, or the next field would overwrite the sub-command.
        body.Position = body.Length;
    }

    private double Number(LuaCMDField field) =>
        lua.TryGetNumber(-1, out double number) ? number : throw Mismatch(field, "a number");

    private ReadOnlySpan<byte> Bytes(LuaCMDField field, int limit) =>
        !lua.TryGetBytes(-1, out ReadOnlySpan<byte> bytes) ? throw Mismatch(field, "a string")
        : bytes.Length > limit ? throw Refuse(field, $"expected at most {limit} bytes, got {bytes.Length}")
        : bytes;

    private void RequireTable(LuaCMDField? field)
    {
        if (lua.TypeAt(-1) != LuaType.Table)
            throw Mismatch(field, "a table");
    }

    /// <summary>
    /// Describes whatever is on top of the stack, so the offending value must still be there.
    /// </summary>
    private ArgumentException Mismatch(LuaCMDField? field, string expected) =>
        Refuse(field, $"expected {expected}, got {lua.Describe(-1)}");

    /// <summary>
    /// Only builds the exception; the callers throw it. A null field means that the command's own
    /// value is at fault.
    /// </summary>
    private ArgumentException Refuse(LuaCMDField? field, string reason) =>
        new($"Cannot encode {(field is null ? "" : $"\"{field.name}\" of ")}command {command}: {reason}");
}
