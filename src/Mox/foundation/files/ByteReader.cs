namespace Mox.Util;

/// <summary>
/// A read cursor over bytes that someone else owns. One reader serves body after body, and a part of a body may be
/// read on its own by narrowing the end for a while, so that reading allocates nothing.
/// </summary>
internal sealed class ByteReader
{
    private byte[] _bytes = [];

    public ByteReader()
    {
    }

    public ByteReader(byte[] bytes) => Reset(bytes);

    /// <summary>Where the next byte is read, as an index into the array.</summary>
    public int Position { get; set; }

    /// <summary>The index after the last byte that may be read.</summary>
    public int End { get; set; }

    public int Remaining => End - Position;

    /// <summary>Reads the bytes from their start; the default segment lets go of the last ones.</summary>
    public void Reset(ArraySegment<byte> bytes)
    {
        _bytes = bytes.Array ?? [];
        Position = bytes.Offset;
        End = bytes.Offset + bytes.Count;
    }

    /// <summary>The next byte, or -1 at the end.</summary>
    public int ReadByte() => Position < End ? _bytes[Position++] : -1;

    /// <summary>The next so many bytes, which the caller has checked are there.</summary>
    public ReadOnlySpan<byte> Take(int count)
    {
        var bytes = new ReadOnlySpan<byte>(_bytes, Position, count);
        Position += count;
        return bytes;
    }
}
