using static System.Buffers.Binary.BinaryPrimitives;

namespace Engine;

/// <summary>Reads and writes WAV files of uncompressed samples.</summary>
internal static class WaveFile
{
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int ExtensibleEncodingOffset = 24;

    private delegate float SampleReader(ReadOnlySpan<byte> bytes);

    /// <param name="name">The clip's name.</param>
    /// <param name="file">The file.</param>
    /// <param name="owner">The source file that holds it, on whose budget its samples are drawn, if it has one.</param>
    /// <exception cref="InvalidDataException">The file is damaged, compressed or of another kind.</exception>
    /// <exception cref="ArgumentException">It is empty, or describes a sound that no clip can hold.</exception>
    /// <exception cref="OverBudgetException">Its samples would overdraw its owner's budget.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file, AssetSource? owner = null)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("this is not a WAV file");

        ReadOnlySpan<byte> format = FindChunk(file, "fmt "u8), data = FindChunk(file, "data"u8);
        if (format.Length < FormatSize)
            throw new InvalidDataException("the WAV file does not say what format its samples have");

        int encoding = ReadUInt16LittleEndian(format);
        if (encoding == Extensible && format.Length >= ExtensibleEncodingOffset + sizeof(ushort))
            encoding = ReadUInt16LittleEndian(format[ExtensibleEncodingOffset..]);
        int channels = ReadUInt16LittleEndian(format[2..]);
        int frequency = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        SampleReader read = ChooseReader(encoding, bits);

        int width = bits / 8, count = data.Length / width;
        count -= count % Math.Max(channels, 1);

        // A sample of a byte becomes four.
        owner?.Spend((long)count * sizeof(float), $"a sound of {count} samples");
        var samples = new float[count];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = read(data[(i * width)..]);
        return new AudioClip(name, samples, channels, frequency);
    }

    /// <summary>A file of one channel of 16-bit samples.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int frequency)
    {
        int dataSize = samples.Length * sizeof(short);
        var file = new byte[FileHeaderSize + ChunkHeaderSize + FormatSize + ChunkHeaderSize + dataSize];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - ChunkHeaderSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write((short)Integers);
        writer.Write((short)1);
        writer.Write(frequency);
        writer.Write(frequency * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (float sample in samples)
            writer.Write(short.CreateSaturating(MathF.Round(sample * 32768)));
        return file;
    }

    private static SampleReader ChooseReader(int encoding, int bits) => (encoding, bits) switch
    {
        (Integers, 8) => bytes => (bytes[0] - 128) / 128f,
        (Integers, 16) => bytes => ReadInt16LittleEndian(bytes) / 32768f,
        (Integers, 24) => bytes => ((sbyte)bytes[2] << 16 | ReadUInt16LittleEndian(bytes)) / 8388608f,
        (Integers, 32) => bytes => ReadInt32LittleEndian(bytes) / 2147483648f,
        (Floats, 32) => bytes => ReadSingleLittleEndian(bytes) is var sample && float.IsFinite(sample) ? sample : 0,
        _ => throw new InvalidDataException(
            $"the WAV file has {bits}-bit samples in encoding {encoding}; expected 8 to 32-bit PCM or 32-bit floats"),
    };

    // A program that writes into a pipe cannot go back to fill in a size, so one that is too large means "the rest".
    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (ReadOnlySpan<byte> rest = file[FileHeaderSize..]; rest.Length >= ChunkHeaderSize;)
        {
            ReadOnlySpan<byte> body = rest[ChunkHeaderSize..];
            int size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), body.Length);
            if (rest.StartsWith(id))
                return body[..size];
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }

        return [];
    }
}
