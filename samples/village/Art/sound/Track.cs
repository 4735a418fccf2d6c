namespace Village;

/// <summary>
/// A stretch of mono sound. What rings on past its end comes in at its start, so it loops without a seam.
/// </summary>
internal sealed class Track(float seconds)
{
    private const int Rate = 16000;

    private readonly double[] _samples = new double[(int)(seconds * Rate)];

    /// <summary>Mixes in a voice, which gives its level by the seconds since it began. Its ends are eased.</summary>
    public Track Add(double start, double length, Func<double, double> voice)
    {
        for (int i = 0; i < length * Rate; i++)
        {
            double time = (double)i / Rate, ease = Math.Min(Math.Min(time / 0.004, (length - time) / 0.03), 1);
            _samples[((int)(start * Rate) + i) % _samples.Length] += voice(time) * ease;
        }

        return this;
    }

    /// <summary>Mixes in a plucked note; 69 is the A of 440 Hz, and a step is a semitone.</summary>
    public Track Pluck(double start, int note, double level, double ring) => Add(start, ring, time =>
    {
        double phase = Math.Tau * 440 * Math.Pow(2, (note - 69) / 12.0) * time, fade = Math.Exp(-5 * time / ring);
        double overtones = 0.35 * Math.Sin(2 * phase) + 0.15 * fade * Math.Sin(3 * phase);
        return level * fade * (Math.Sin(phase) + fade * overtones);
    });

    /// <summary>
    /// Mixes in noise, whose level and brightness (0 to 1) go by the share of its length that has passed.
    /// </summary>
    public Track Hiss(double length, Func<double, double> level, Func<double, double> brightness)
    {
        var random = new Random(1);
        double smoothed = 0;
        return Add(0, length, time =>
            level(time / length) * (smoothed += (random.NextDouble() * 2 - 1 - smoothed) * brightness(time / length)));
    }

    public byte[] ToWave()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + _samples.Length * 2);
        writer.Write("WAVEfmt "u8);

        // The format's size; whole numbers on one channel; samples and bytes a second; bytes and bits a sample.
        foreach (int word in (int[])[16, 1 | 1 << 16, Rate, Rate * 2, 2 | 16 << 16])
            writer.Write(word);

        writer.Write("data"u8);
        writer.Write(_samples.Length * 2);
        foreach (double sample in _samples)
            writer.Write(short.CreateSaturating(sample * short.MaxValue));
        return file.ToArray();
    }
}
