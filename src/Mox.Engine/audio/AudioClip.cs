namespace Engine;

/// <summary>A sound, held as samples from -1 to 1. It never changes.</summary>
public sealed class AudioClip : Asset
{
    private const int MaxChannels = 8;
    private const int MaxFrequency = 384_000;

    /// <summary>Makes a clip of samples. Those of several channels take turns: left, right, left, right.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, new SampleStore(samples), channels, frequency)
    {
    }

    internal AudioClip(string name, SampleStore samples, int channels, int frequency)
    {
        if (channels is < 1 or > MaxChannels)
            throw Refusal($"{channels} channels; expected 1 to {MaxChannels}");
        if (frequency is < 1 or > MaxFrequency)
            throw Refusal($"{frequency} samples a second; expected 1 to {MaxFrequency}");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw Refusal($"{samples.Length} samples; expected at least one, and as many for every channel");

        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        sampleCount = samples.Length / channels;
        Store = samples;

        ArgumentException Refusal(string fault) => new($"The audio clip \"{name}\" cannot have {fault}.");
    }

    /// <summary>Raised when it is destroyed or unloaded.</summary>
    internal event Action? Released;

    public int channels { get; }

    /// <summary>The samples a second in each channel.</summary>
    public int frequency { get; }

    /// <summary>The samples in each channel.</summary>
    public int sampleCount { get; }

    /// <summary>How long it lasts, in seconds.</summary>
    public float length => (float)sampleCount / frequency;

    internal SampleStore Store { get; private set; }

    internal ReadOnlySpan<float> Samples
    {
        get
        {
            EnsureAlive();
            Store.Complete();
            return Store.Ready;
        }
    }

    /// <summary>A copy of its samples, the channels taking turns.</summary>
    public float[] GetSamples() => Samples.ToArray();

    private protected override void Release()
    {
        Released?.Invoke();
        Store.Abandon();
        Store = new SampleStore([]);
    }
}
