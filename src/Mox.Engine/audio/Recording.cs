namespace Engine;

/// <summary>
/// A capture from the microphone, in mono. It ends when it is stopped or full, and keeps its samples.
/// </summary>
internal sealed class Recording
{
    private readonly AudioSystem _audio;
    private readonly float[] _buffer;
    private IAudioInput? _input;
    private int _position;

    private Recording(AudioSystem audio, IAudioInput input, int capacity)
    {
        _audio = audio;
        _input = input;
        _buffer = new float[capacity];
    }

    /// <summary>The name of the microphone; null when there is none.</summary>
    public static string? MicrophoneName => World.Current.Audio.Device?.MicrophoneName;

    public static bool IsMicrophoneBusy => World.Current.Audio.Recording is not null;

    /// <summary>The factor on the samples that are yet to be read.</summary>
    public float Gain { get; set; } = 1;

    public bool IsRunning => _input is not null;

    /// <summary>All that has been captured up to this moment.</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            Collect();
            return _buffer.AsSpan(0, _position);
        }
    }

    /// <summary>Starts one with room for so many seconds; null when the microphone is missing or busy.</summary>
    public static Recording? Start(int seconds, int frequency)
    {
        AudioSystem audio = World.Current.Audio;
        if (IsMicrophoneBusy || audio.Device?.OpenInput(frequency) is not { } input)
            return null;
        return audio.Recording = new Recording(audio, input, seconds * frequency);
    }

    /// <summary>Drops what the microphone has heard since the last <see cref="Collect"/>.</summary>
    public void Skip()
    {
        Span<float> unused = _buffer.AsSpan(_position);
        while (_input?.Read(unused) == unused.Length)
            continue;
    }

    /// <summary>Takes over what the microphone has heard so far.</summary>
    public void Collect()
    {
        if (_input is null)
            return;

        Span<float> unused = _buffer.AsSpan(_position);
        Span<float> fresh = unused[.._input.Read(unused)];
        foreach (ref float sample in fresh)
            sample *= Gain;
        _position += fresh.Length;
        if (_position == _buffer.Length)
            Close();
    }

    /// <summary>Gives the microphone back.</summary>
    public void Stop()
    {
        Collect();
        Close();
    }

    private void Close()
    {
        if (_input is null)
            return;
        _input.Dispose();
        _input = null;
        _audio.Recording = null;
    }
}
