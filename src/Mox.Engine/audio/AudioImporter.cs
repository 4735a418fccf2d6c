using System.Buffers;
using NVorbis;

namespace Engine;

/// <summary>Makes clips of sound files. They are decoded whole, so that playing them is mere copying.</summary>
internal static class AudioImporter
{
    private const int BlockLength = 4096;

    public static void ImportWave(AssetSource source) =>
        source.Add(source.Name, WaveFile.Read(source.Name, source.Content));

    public static void ImportOgg(AssetSource source)
    {
        if (!source.Content.AsSpan().StartsWith("OggS"u8))
            throw new InvalidDataException("this is not an Ogg file");

        // The length that the file claims is not trusted with an allocation.
        using var reader = new VorbisReader(new MemoryStream(source.Content));
        var samples = new ArrayBufferWriter<float>();
        int block = BlockLength * reader.Channels;
        while (reader.ReadSamples(samples.GetSpan(block)[..block]) is > 0 and int count)
            samples.Advance(count);

        var clip = new AudioClip(source.Name, samples.WrittenSpan.ToArray(), reader.Channels, reader.SampleRate);
        source.Add(source.Name, clip);
    }
}
