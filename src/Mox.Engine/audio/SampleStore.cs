namespace Engine;

/// <summary>
/// The samples of a clip. They may still be compressed: then the first use has them decoded on another thread, many
/// times faster than they are played, so that a piece of music costs neither time nor memory until it is wanted.
/// </summary>
internal sealed class SampleStore
{
    private const int BlockLength = 4096;

    private Decoder? _decoder;
    private Task _decoding = Task.CompletedTask;
    private float[] _samples = [];
    private volatile int _readyLength;
    private volatile bool _isAbandoned;

    public SampleStore(float[] samples)
    {
        _samples = samples;
        Length = _readyLength = samples.Length;
    }

    public SampleStore(int length, Decoder decoder)
    {
        Length = length;
        _decoder = decoder;
    }

    /// <summary>Writes the next samples and returns their number, which is 0 at the end.</summary>
    public delegate int Decoder(Span<float> block);

    public int Length { get; }

    /// <summary>As much of the beginning as there is so far. Any thread may read this.</summary>
    public ReadOnlySpan<float> Ready => _samples.AsSpan(0, _readyLength);

    /// <summary>Sets the decoding going, if that is yet to be done.</summary>
    public void Prepare()
    {
        if (TakeDecoder() is { } decoder)
            _decoding = Task.Factory.StartNew(DecodeAside, decoder, TaskCreationOptions.LongRunning);
    }

    /// <summary>Returns when all are <see cref="Ready"/>. A failure of the decoder on this thread is thrown.</summary>
    public void Complete()
    {
        if (TakeDecoder() is { } decoder)
            Decode(decoder);
        _decoding.Wait();
    }

    /// <summary>Calls the decoding off.</summary>
    public void Abandon() => _isAbandoned = true;

    private Decoder? TakeDecoder()
    {
        Decoder? decoder = _decoder;
        if (decoder is not null)
            (_decoder, _samples) = (null, new float[Length]);
        return decoder;
    }

    private void DecodeAside(object? decoder)
    {
        try
        {
            Decode((Decoder)decoder!);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void Decode(Decoder decoder)
    {
        try
        {
            for (int count = 1; count > 0 && _readyLength < Length && !_isAbandoned; _readyLength += count)
                count = decoder(_samples.AsSpan(_readyLength, Math.Min(BlockLength, Length - _readyLength)));
        }
        finally
        {
            // What a damaged file does not give stays silent.
            _readyLength = Length;
        }
    }
}
