namespace GameTRD;

/// <summary>A message of our own voice service: up to a minute of mono sound, kept as a 16-bit WAV file.</summary>
internal sealed class VoiceMessage(AudioClip clip)
{
    /// <summary>The rate that the speech recogniser works at.</summary>
    public const int Frequency = 16_000;

    public const int MaxSeconds = 60;

    // A second's worth of bytes is ample room for the header.
    private const int MaxBytes = (MaxSeconds + 1) * Frequency * sizeof(short);

    private const int LevelWindow = Frequency / 10;

    public AudioClip Clip => clip;

    /// <exception cref="VoiceException">There is no such file, or it is not a message.</exception>
    public static VoiceMessage Load(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            throw new VoiceException(VoiceCode.NoSuchMessage);

        try
        {
            if (file.Length is > 0 and <= MaxBytes
                && WaveFile.Read(file.Name, File.ReadAllBytes(path)) is { channels: 1, frequency: Frequency } clip)
            {
                return new VoiceMessage(clip);
            }
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            throw new VoiceException(VoiceCode.DamagedMessage);
        }

        throw new VoiceException(VoiceCode.DamagedMessage);
    }

    /// <summary>How loud the last tenth of a second of some samples is: its peak, from 0 to 100.</summary>
    public static int LevelAtEnd(ReadOnlySpan<float> samples, float gain = 1)
    {
        float peak = 0;
        foreach (float sample in samples[Math.Max(samples.Length - LevelWindow, 0)..])
            peak = MathF.Max(peak, MathF.Abs(sample));
        return (int)MathF.Round(MathF.Min(peak * gain, 1) * 100);
    }

    public void Save(string path) => WholeFile.Write(path, WaveFile.Write(clip.Samples, Frequency));
}
