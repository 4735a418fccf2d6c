using Mox.Binding;
using Mox.Util;
using FieldType = Mox.Lua.LuaCMDFieldType;

namespace Mox.Lua;

// Each step takes its value from the top of the Lua stack, and leaves it there.
internal sealed partial record LuaCMDField
{
    // Enough for every misspelt key of a game; a table whose keys are data, ever new, is warned of no further.
    private const int MostStrayKeys = 256;

    public static void EncodeAll(LuaCMDField[] fields, OutgoingBody body)
    {
        body.Lua.Reserve();
        bool isMissing = false;
        foreach (LuaCMDField field in fields)
            isMissing |= field.Encode(body);
        if (isMissing)
            WarnOfStrayKeys(fields, body);
    }

    /// <summary>
    /// Writes the value that the table on top of the stack has under the field's name; true when it has none.
    /// </summary>
    public bool Encode(OutgoingBody body)
    {
        body.Lua.PushInheritedField(-1, Key);
        bool isMissing = body.Lua.IsNil(-1);
        if (ElementType is { } elementType)
            EncodeArray(body, elementType);
        else
            EncodeValue(body, type);
        body.Lua.Pop();
        return isMissing;
    }

    /// <summary>
    /// Warns of the keys of the table on top of the stack that no field has, once for the command and the key. Only
    /// a table that lacks a field is searched, since one of its keys is then most likely that field misspelt.
    /// </summary>
    private static void WarnOfStrayKeys(LuaCMDField[] fields, OutgoingBody body)
    {
        LuaStack lua = body.Lua;
        int table = lua.Absolute(-1);
        lua.PushNil();
        while (lua.Next(table))
        {
            // Reading a key that is not a string as text would change it, and lose the walk's place.
            if (lua.TypeAt(-2) == LuaType.String && lua.GetText(-2) is { } key
                && !fields.Any(field => field.name == key)
                && body.StrayKeys.Count < MostStrayKeys && body.StrayKeys.Add((body.Command, key)))
            {
                string[] names = [.. fields.Select(field => field.name)];
                string meant = NearNames.Hint(key, names)
                    ?? $"its fields are {string.Join(", ", names.Select(name => $"\"{name}\""))}.";
                Log.Warning($"Command {body.Command} has no field \"{key}\", so it is not sent; {meant}");
            }

            lua.Pop();
        }
    }

    private void EncodeArray(OutgoingBody body, FieldType elementType)
    {
        RequireTable(body);
        int count = body.Lua.Length(-1);
        if (count > ushort.MaxValue)
            throw Refuse(body, $"expected at most {ushort.MaxValue} elements, got {count}");

        ByteUtil.WriteUInt16(body.Stream, (ushort)count);
        for (int position = 1; position <= count; position++)
        {
            body.Lua.PushItem(-1, position);
            EncodeValue(body, elementType);
            body.Lua.Pop();
        }
    }

    // A number is first held to 32 bits, signed or not, and only then cut to the field's width.
    private void EncodeValue(OutgoingBody body, FieldType valueType)
    {
        MemoryStream stream = body.Stream;
        switch (valueType)
        {
            case FieldType.Int8: ByteUtil.WriteInt8(stream, (sbyte)(int)ToDouble(body)); break;
            case FieldType.UInt8: ByteUtil.WriteUInt8(stream, (byte)(uint)ToDouble(body)); break;
            case FieldType.Int16: ByteUtil.WriteInt16(stream, (short)(int)ToDouble(body)); break;
            case FieldType.UInt16: ByteUtil.WriteUInt16(stream, (ushort)(uint)ToDouble(body)); break;
            case FieldType.Int32: ByteUtil.WriteInt32(stream, (int)ToDouble(body)); break;
            case FieldType.UInt32: ByteUtil.WriteUInt32(stream, (uint)ToDouble(body)); break;
            case FieldType.Int64: ByteUtil.WriteInt64(stream, (long)ToDouble(body)); break;
            case FieldType.UIntV: ByteUtil.WriteUIntVar(stream, (long)ToDouble(body)); break;
            case FieldType.Float32: ByteUtil.WriteFloat32(stream, (float)ToDouble(body)); break;
            case FieldType.Float64: ByteUtil.WriteFloat64(stream, ToDouble(body)); break;
            case FieldType.String: ByteUtil.WriteBytes(stream, body.Lua.IsNil(-1) ? [] : ToBytes(body)); break;
            case FieldType.Bytes: ByteUtil.WriteBytes(stream, ToBytes(body)); break;
            case FieldType.LongBytes: ByteUtil.WriteLongBytes(stream, ToBytes(body, int.MaxValue)); break;
            case FieldType.Struct: EncodeChildren(body); break;
            case FieldType.SubCMD: EncodeSubCommand(body); break;
        }
    }

    private void EncodeChildren(OutgoingBody body)
    {
        if (fields.Length > 0)
            RequireTable(body);
        EncodeAll(fields, body);
    }

    private void EncodeSubCommand(OutgoingBody body)
    {
        RequireTable(body);
        if (body.Depth == LuaProto.MaxNesting)
            throw Refuse(body, $"it is nested more than {LuaProto.MaxNesting} deep, or contains itself");

        (LuaStack lua, MemoryStream stream) = (body.Lua, body.Stream);
        lua.PushItem(-1, 1);
        int command = (int)ToDouble(body);
        long lengthPosition = stream.Position;
        ByteUtil.WriteInt32(stream, 0);
        ByteUtil.WriteUInt16(stream, (ushort)command);

        lua.PushItem(-2, 2);
        (body with { Command = command, Depth = body.Depth + 1 }).Write();
        lua.Pop(2);

        stream.Position = lengthPosition;
        ByteUtil.WriteInt32(stream, (int)(stream.Length - lengthPosition - sizeof(int)));
        stream.Position = stream.Length;
    }

    private double ToDouble(OutgoingBody body) =>
        body.Lua.TryGetNumber(-1, out double number) ? number : throw Mismatch(body, "a number");

    private ReadOnlySpan<byte> ToBytes(OutgoingBody body, int limit = ushort.MaxValue) =>
        !body.Lua.TryGetBytes(-1, out ReadOnlySpan<byte> bytes) ? throw Mismatch(body, "a string")
        : bytes.Length > limit ? throw Refuse(body, $"expected at most {limit} bytes, got {bytes.Length}")
        : bytes;

    private void RequireTable(OutgoingBody body)
    {
        if (body.Lua.TypeAt(-1) != LuaType.Table)
            throw Mismatch(body, "a table");
    }

    private ArgumentException Mismatch(OutgoingBody body, string expected) =>
        Refuse(body, $"expected {expected}, got {body.Lua.Describe(-1)}");

    private ArgumentException Refuse(OutgoingBody body, string reason) =>
        new($"Cannot encode \"{name}\" of command {body.Command}: {reason}");
}
