namespace Mox.Net;

/// <summary>
/// The large blocks that the receive thread reads bodies into, so that a burst of packets allocates nothing once
/// it has enough of them. A block goes back to the pool at the second pump after the receive thread has left it: the
/// first takes its last packets and delivers them. Its owner's lock guards it.
/// </summary>
internal sealed class ReceiveBlocks
{
    private const int BlockSize = 64 * 1024;

    // Two megabytes a connection, which holds a long burst of small packets.
    private const int KeptBlocks = 32;

    private readonly Stack<byte[]> _free = new();
    private List<byte[]> _retired = [];
    private List<byte[]> _delivered = [];

    /// <summary>A block for a body of so many bytes; one of its own for a body larger than a block.</summary>
    public byte[] Take(int size) =>
        size > BlockSize ? new byte[size]
        : _free.TryPop(out byte[]? block) ? block
        : new byte[BlockSize];

    /// <summary>Notes that the receive thread has queued the last body that a block holds.</summary>
    public void Retire(byte[] block) => _retired.Add(block);

    /// <summary>
    /// Takes back the blocks retired before the last pump, and sets aside those retired since, for the next. The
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
        (_retired, _delivered) = (_delivered, _retired);
    }
}
