using System.Buffers.Binary;
using System.Text;

namespace Village;

/// <summary>
/// Reads the fields of a client's command, in order. A client is not trusted to have sent sound ones.
/// </summary>
internal ref struct BodyReader(ReadOnlySpan<byte> body)
{
    private ReadOnlySpan<byte> _rest = body;

    public int Int32() => BinaryPrimitives.ReadInt32BigEndian(Take(sizeof(int)));

    public float Float32()
    {
        float value = BinaryPrimitives.ReadSingleBigEndian(Take(sizeof(float)));
        return float.IsFinite(value) ? value : throw new InvalidDataException("A number is not finite.");
    }

    public string String() => Encoding.UTF8.GetString(Take(BinaryPrimitives.ReadUInt16BigEndian(Take(sizeof(ushort)))));

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > _rest.Length)
            throw new InvalidDataException("A command ends too soon.");

        ReadOnlySpan<byte> taken = _rest[..count];
        _rest = _rest[count..];
        return taken;
    }
}
