/*
 * Fields are appended to a list through chained calls, and ToArray fills in the length at the end.
 * Unlike a client's frame, this one has no sequence byte.
 */
using System.Buffers.Binary;
using System.Text;

namespace Village;

/// <summary>
/// Builds a frame for a client: the length of the rest, the command's id and its fields, all big-endian.
/// </summary>
internal sealed class Frame
{
    private readonly List<byte> _bytes = [];

    /// <summary>
    /// The zero holds the place of the length, which is not known until ToArray.
    /// </summary>
    public Frame(Command command) => Int32(0).UInt16((ushort)command);

    public Frame UInt16(ushort value)
    {
        _bytes.AddRange((byte)(value >> 8), (byte)value);
        return this;
    }

    public Frame Int32(int value) => UInt16((ushort)(value >> 16)).UInt16((ushort)value);

    public Frame Float32(float value) => Int32(BitConverter.SingleToInt32Bits(value));

    public Frame String(string value)
    {
        byte[] text = Encoding.UTF8.GetBytes(value);
        // Counts bytes, not characters, and throws an OverflowException above 65535 rather than
        // writing a wrong length.
        UInt16(checked((ushort)text.Length));
        _bytes.AddRange(text);
        return this;
    }

    public Frame Pose(Pose pose) => Float32(pose.X).Float32(pose.Y).Float32(pose.Z).Float32(pose.Heading);

    public Frame Player(Player player) => Int32(player.Id).String(player.Name).Pose(player.Pose).Int32(player.Hat);

    public byte[] ToArray()
    {
        byte[] frame = [.. _bytes];
        // The length leaves out its own four bytes: a frame with only an id has 6 bytes and says
        // 2.
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length - sizeof(int));
        return frame;
    }
}
