namespace Engine;

/// <summary>An open microphone. It keeps what it hears until that is read, however long a frame takes.</summary>
internal interface IAudioInput : IDisposable
{
    /// <summary>Takes the oldest samples, as many as there are and fit, and returns their number.</summary>
    int Read(Span<float> samples);
}
