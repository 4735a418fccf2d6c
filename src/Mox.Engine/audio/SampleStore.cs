namespace Engine;

/// <summary>
/// The samples of a clip. They may still be compressed: then the first use has them decoded on another thread, many
/// times faster than they are played, so that a piece of music costs neither time nor memory until it is wanted.
/// </summary>
/// <remarks>
/// A compressed file only claims its length, so the samples are kept in an array that grows as they are decoded: a
/// small file that claims an hour costs what it holds, and ends where its samples do.
/// </remarks>
internal sealed class SampleStore
{
    private const int BlockLength = 4096;

    // The first array of a clip that is decoded holds ten seconds of stereo at 48 kHz; each next one twice as much.
    private const int FirstCapacity = 1 << 20;

    private Decoder? _decoder;
    private Task _decoding = Task.CompletedTask;

    // Replaced, never shrunk, before the length that is ready grows past its end: readers take the length first.
    private volatile float[] _samples = [];
    private volatile int _readyLength;
    private volatile bool _isAbandoned;
    private volatile int _length;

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

    /// <summary>The samples that it holds: as many as a compressed file claims, until it has been decoded.</summary>
    public int Length { get => _length; private set => _length = value; }

    /// <summary>As much of the beginning as there is so far. Any thread may read this.</summary>
    public ReadOnlySpan<float> Ready
    {
        get
        {
            int length = _readyLength;
            return _samples.AsSpan(0, length);
        }
    }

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
            (_decoder, _samples) = (null, new float[Math.Min(Length, FirstCapacity)]);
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
            {
                int wanted = Math.Min(BlockLength, Length - _readyLength);
                if (_readyLength + wanted > _samples.Length)
                    Grow(_readyLength + wanted);
                count = decoder(_samples.AsSpan(_readyLength, wanted));
            }
        }
        finally
        {
            // A file that gives fewer than it claimed is as long as what it gives.
            Length = _readyLength;
        }
    }

    private void Grow(int least)
    {
        float[] larger = new float[(int)Math.Min(Length, Math.Max(least, 2L * _samples.Length))];
        _samples.AsSpan(0, _readyLength).CopyTo(larger);
        _samples = larger;
    }
}
