namespace Mox.Net;

/// <summary>
/// The large blocks that the receive thread reads bodies into, so that a burst of packets allocates nothing once
/// it has enough of them. A block goes back to the pool at the pump after the one that delivered its last packet, since
/// a listener of that packet may still have been running. Its owner's lock guards it.
/// </summary>
internal sealed class ReceiveBlocks
{
    private const int BlockSize = 64 * 1024;

    // Two megabytes a connection, which holds a long burst of small packets.
    private const int KeptBlocks = 32;

    private readonly Stack<byte[]> _free = new();

    // The blocks that the receive thread has left, in the order in which it filled them, with their packets' counts.
    private readonly Queue<(byte[] Block, int Packets)> _retired = new();
    private readonly List<byte[]> _delivered = [];

    // The packets delivered since the oldest retired block began, those of the block being filled among them.
    private int _deliveredPackets;

    /// <summary>A block for a body of so many bytes; one of its own for a body larger than a block.</summary>
    public byte[] Take(int size) =>
        size > BlockSize ? new byte[size]
        : _free.TryPop(out byte[]? block) ? block
        : new byte[BlockSize];

    /// <summary>Notes that the receive thread has queued the last of the packets whose bodies a block holds.</summary>
    public void Retire(byte[] block, int packets)
    {
        _retired.Enqueue((block, packets));
        SetAsideDelivered();
    }

    /// <summary>Notes that the oldest packet has been delivered, in the order in which they were queued.</summary>
    public void NoteDelivered()
    {
        _deliveredPackets++;
        SetAsideDelivered();
    }

    /// <summary>Notes that the queued packets are gone undelivered, with the attempt that read them.</summary>
    public void Forget()
    {
        while (_retired.TryDequeue(out (byte[] Block, int) retired))
            _delivered.Add(retired.Block);
        _deliveredPackets = 0;
    }

    /// <summary>Takes back the blocks whose packets were all delivered before this pump. The pump calls it first.</summary>
    public void Recycle()
    {
        foreach (byte[] block in _delivered)
        {
            if (block.Length == BlockSize && _free.Count < KeptBlocks)
                _free.Push(block);
        }

        _delivered.Clear();
    }

    private void SetAsideDelivered()
    {
        while (_retired.TryPeek(out (byte[] Block, int Packets) oldest) && _deliveredPackets >= oldest.Packets)
        {
            _retired.Dequeue();
            _deliveredPackets -= oldest.Packets;
            _delivered.Add(oldest.Block);
        }
    }
}
