using NVorbis;

namespace Engine;

/// <summary>Makes clips of sound files.</summary>
internal static class AudioImporter
{
    // A gigabyte of samples, or 50 minutes of stereo.
    private const int MaxSamples = 1 << 28;

    // Up to this length a clip is decoded while it is loaded, so that a sound effect starts without any delay.
    private const float EffectSeconds = 10;

    public static void ImportWave(AssetSource source) =>
        source.Add(source.Name, WaveFile.Read(source.Name, source.Content, source));

    public static void ImportOgg(AssetSource source)
    {
        if (!source.Content.AsSpan().StartsWith("OggS"u8))
            throw new InvalidDataException("this is not an Ogg file");

        // The reader holds nothing but memory, and goes when its decoding is over.
        var reader = new VorbisReader(new MemoryStream(source.Content));
        if (reader.TotalSamples < 0 || reader.TotalSamples > MaxSamples / reader.Channels)
            throw new InvalidDataException($"the sound claims {reader.TotalSamples} samples, more than a clip holds");

        // What it claims is what it may come to once it is played, however little of it is decoded now.
        long count = reader.TotalSamples * reader.Channels;
        source.Spend(count * sizeof(float), $"a sound of {count} samples");

        var samples = new SampleStore((int)reader.TotalSamples * reader.Channels, reader.ReadSamples);
        var clip = new AudioClip(source.Name, samples, reader.Channels, reader.SampleRate);
        if (clip.length <= EffectSeconds)
            samples.Complete();
        source.Add(source.Name, clip);
    }
}
