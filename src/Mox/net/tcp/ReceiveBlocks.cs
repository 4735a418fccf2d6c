namespace Mox.Net;

/// <summary>
/// The large blocks that the receive thread reads bodies into, so that a burst of packets allocates nothing once
/// it has enough of them. A block goes back to the pool one pump after it was filled up: by then every packet in it
/// has been delivered. Its owner's lock guards it.
/// </summary>
internal sealed class ReceiveBlocks
{
    public const int BlockSize = 64 * 1024;

    // Two megabytes a connection, which holds a long burst of small packets.
    private const int KeptBlocks = 32;

    private readonly Stack<byte[]> _free = new();
    private List<byte[]> _filled = [];
    private List<byte[]> _delivered = [];

    /// <summary>A block for a body of so many bytes; one of its own for a body larger than a block.</summary>
    public byte[] Take(int size) =>
        size > BlockSize ? new byte[size]
        : _free.TryPop(out byte[]? block) ? block
        : new byte[BlockSize];

    /// <summary>Notes that the receive thread has queued the last body that a block holds.</summary>
    public void Fill(byte[] block) => _filled.Add(block);

    /// <summary>
    /// Takes back the blocks filled before the last pump, and sets aside those filled since, for the next. The
    /// pump calls it before it takes its packets.
    /// </summary>
    public void Recycle()
    {
        foreach (byte[] block in _delivered)
        {
            if (block.Length == BlockSize && _free.Count < KeptBlocks)
                _free.Push(block);
        }

        _delivered.Clear();
        (_filled, _delivered) = (_delivered, _filled);
    }
}
