/*
 * Decodes values at a ByteReader's cursor and appends encoded values to a MemoryStream. The class
 * keeps no state, so values must be read in the order and with the types in which they were
 * written. Multi-byte reads pass through Take, which checks the remaining length before the cursor
 * moves; signed and floating-point reads reinterpret the same bits. Strings and byte blocks carry
 * a count, which their readers test against a limit before taking the content. The writers do not
 * apply those limits.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Mox.Util;

/// <summary>
/// The primitives of the game-server protocol, all big-endian. Data that ends too soon is an
/// <see cref="EndOfStreamException"/>, except for the two one-byte readers, which give all bits set.
/// </summary>
internal static class ByteUtil
{
    /// <summary>
    /// Counts UTF-8 bytes, not characters; the limit itself is still allowed.
    /// </summary>
    public const int StringMaxLen = 4096;
    /// <summary>
    /// Lower than the 65535 bytes that WriteBytes accepts, so a block of 60000 bytes can be written
    /// but ReadBytes refuses it.
    /// </summary>
    public const int BytesMaxLen = 52400;
    public const int LongBytesMaxLen = 1048576;

    /// <summary>
    /// Nine groups of seven bits make 63, so a decoded value never reaches the sign bit of a long.
    /// </summary>
    private const int MaxGroups = 9;
    private const int GroupBits = 7;
    private const int GroupMask = 0x7f;
    private const int MoreGroups = 0x80;

    /// <summary>
    /// At the end this gives -1, just as a real 0xff byte does; only Remaining tells the two apart.
    /// </summary>
    public static sbyte ReadInt8(ByteReader reader) => (sbyte)reader.ReadByte();

    public static byte ReadUInt8(ByteReader reader) => (byte)reader.ReadByte();

    public static short ReadInt16(ByteReader reader) => (short)ReadUInt16(reader);

    public static ushort ReadUInt16(ByteReader reader) => Read<ushort>(reader);

    public static int ReadInt32(ByteReader reader) => (int)ReadUInt32(reader);

    public static uint ReadUInt32(ByteReader reader) => Read<uint>(reader);

    public static long ReadInt64(ByteReader reader) => (long)Read<ulong>(reader);

    public static float ReadFloat32(ByteReader reader) => BitConverter.Int32BitsToSingle(ReadInt32(reader));

    public static double ReadFloat64(ByteReader reader) => BitConverter.Int64BitsToDouble(ReadInt64(reader));

    /// <summary>Reads up to nine groups of seven bits, the most significant first.</summary>
    public static long ReadUIntVar(ByteReader reader)
    {
        long value = 0;
        for (int i = 0; i < MaxGroups; i++)
        {
            byte group = Read<byte>(reader);
            // The bytes 0x82 0x2C give 2, then 2 * 128 + 44 = 300.
            value = value << GroupBits | (long)(group & GroupMask);
            if (group < MoreGroups)
                return value;
        }

        throw new InvalidDataException($"A variable-length integer runs on past {MaxGroups} bytes.");
    }

    public static string ReadString(ByteReader reader)
    {
        int count = ReadUInt16(reader);
        CheckStringLen(count);
        return Encoding.UTF8.GetString(Take(reader, count));
    }

    public static byte[] ReadBytes(ByteReader reader)
    {
        int count = ReadUInt16(reader);
        CheckBytesLen(count);
        return RawReadBytes(reader, count);
    }

    public static byte[] ReadLongBytes(ByteReader reader)
    {
        // Kept unsigned until checked, so that a count above int.MaxValue fails as too long
        // instead of turning negative.
        uint count = ReadUInt32(reader);
        CheckLongBytesLen(count);
        return RawReadBytes(reader, (int)count);
    }

    public static byte[] RawReadBytes(ByteReader reader, int count)
    {
        // CheckRemaining would let a negative count through, as it is less than what is left.
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // The copy keeps the result independent of the reader's array.
        return Take(reader, count).ToArray();
    }

    public static void WriteInt8(MemoryStream stream, sbyte value) => stream.WriteByte((byte)value);

    public static void WriteUInt8(MemoryStream stream, byte value) => stream.WriteByte(value);

    public static void WriteInt16(MemoryStream stream, short value) => Write(stream, value);

    public static void WriteUInt16(MemoryStream stream, ushort value) => Write(stream, value);

    public static void WriteInt32(MemoryStream stream, int value) => Write(stream, value);

    public static void WriteUInt32(MemoryStream stream, uint value) => Write(stream, value);

    public static void WriteInt64(MemoryStream stream, long value) => Write(stream, value);

    public static void WriteFloat32(MemoryStream stream, float value) =>
        Write(stream, BitConverter.SingleToInt32Bits(value));

    public static void WriteFloat64(MemoryStream stream, double value) =>
        Write(stream, BitConverter.DoubleToInt64Bits(value));

    /// <summary>A negative value is written as one byte, its low seven bits.</summary>
    public static void WriteUIntVar(MemoryStream stream, long value)
    {
        // Log2 throws for a negative value, hence the test. 127 has highest bit 6 and needs group
        // 0 only; 300 has highest bit 8, so it starts at group 1 and becomes 0x82 0x2C.
        int highestGroup = value > 0 ? (int)long.Log2(value) / GroupBits : 0;
        for (int group = highestGroup; group > 0; group--)
            stream.WriteByte((byte)(value >> (group * GroupBits) | MoreGroups));
        stream.WriteByte((byte)(value & GroupMask));
    }

    /// <summary>
    /// Null is written as an empty string and so reads back as one.
    /// </summary>
    public static void WriteString(MemoryStream stream, string? value) =>
        WriteBytes(stream, Encoding.UTF8.GetBytes(value ?? ""));

    public static void WriteBytes(MemoryStream stream, ReadOnlySpan<byte> bytes)
    {
        // Without this the cast would wrap: 65536 bytes would be announced as 0, and the content
        // would be read as the values that follow.
        if (bytes.Length > ushort.MaxValue)
            throw new ArgumentException($"Cannot write {bytes.Length} bytes: a 16-bit count allows {ushort.MaxValue}.");
        WriteUInt16(stream, (ushort)bytes.Length);
        stream.Write(bytes);
    }

    public static void WriteLongBytes(MemoryStream stream, ReadOnlySpan<byte> bytes)
    {
        WriteInt32(stream, bytes.Length);
        stream.Write(bytes);
    }

    public static void RawWriteBytes(MemoryStream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public static void CheckStringLen(long count) => CheckLength("String", count, StringMaxLen);

    public static void CheckBytesLen(long count) => CheckLength("Bytes", count, BytesMaxLen);

    public static void CheckLongBytesLen(long count) => CheckLength("LongBytes", count, LongBytesMaxLen);

    /// <summary>Fails unless so many bytes are still to be read.</summary>
    public static void CheckRemaining(ByteReader reader, long count)
    {
        long left = reader.Remaining;
        if (count > left)
            throw new EndOfStreamException($"Expected {count} more bytes, but {left} are left.");
    }

    /// <summary>The bytes in decimal, each followed by a comma.</summary>
    public static string ToString(byte[] bytes) => string.Concat(bytes.Select(value => $"{value},"));

    private static void CheckLength(string kind, long count, int limit)
    {
        if (count > limit)
            throw new InvalidDataException($"{kind} Length Too long:{count}");
    }

    private static ReadOnlySpan<byte> Take(ByteReader reader, int count)
    {
        // The reader's own Take does not look at End, so without this check a read could run past
        // a narrowed end into later bytes of the array.
        CheckRemaining(reader, count);
        return reader.Take(count);
    }

    private static T Read<T>(ByteReader reader) where T : IBinaryInteger<T>, IUnsignedNumber<T> =>
        T.ReadBigEndian(Take(reader, Unsafe.SizeOf<T>()), isUnsigned: true);

    private static void Write<T>(MemoryStream stream, T value) where T : IBinaryInteger<T>
    {
        // Eight bytes hold the widest type written here; count is the width of T, so a short sends
        // only two of them.
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        _ = value.TryWriteBigEndian(bytes, out int count);
        stream.Write(bytes[..count]);
    }
}
