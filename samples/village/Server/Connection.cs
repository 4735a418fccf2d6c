using System.Buffers.Binary;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Village;

/// <summary>One client's socket. Sending only queues, so a slow client holds nobody else up.</summary>
internal sealed class Connection : IAsyncDisposable
{
    // A client's frame is a length, then a sequence byte, a command's id and a body.
    private const int MinLength = sizeof(byte) + sizeof(ushort);
    private const int MaxLength = 4096;
    private const int MaxBacklog = 1024;

    private static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(1);

    private readonly NetworkStream _stream;
    private readonly Channel<byte[]> _outbox = Channel.CreateBounded<byte[]>(MaxBacklog);
    private readonly Task _writing;
    private byte _sequence;

    public Connection(Socket socket)
    {
        socket.NoDelay = true;
        _stream = new NetworkStream(socket, ownsSocket: true);
        _writing = WriteOutbox();
    }

    private static ReadOnlySpan<byte> Greeting => "game_client------------"u8;

    public async Task ReadGreeting(CancellationToken stop)
    {
        byte[] greeting = await Read(Greeting.Length, stop);
        if (!Greeting.SequenceEqual(greeting))
            throw new InvalidDataException("This is a game server.");
    }

    public async Task<(Command Command, byte[] Body)> ReadFrame(CancellationToken stop)
    {
        int length = BinaryPrimitives.ReadInt32BigEndian(await Read(sizeof(int), stop));
        if (length is < MinLength or > MaxLength)
            throw new InvalidDataException($"A frame cannot be {length} bytes long.");

        byte[] frame = await Read(length, stop);
        if (frame[0] != _sequence++)
            throw new InvalidDataException("A frame is out of sequence.");
        return ((Command)BinaryPrimitives.ReadUInt16BigEndian(frame.AsSpan(sizeof(byte))), frame[MinLength..]);
    }

    /// <summary>Queues a frame. A client that has fallen too far behind is dropped.</summary>
    public void Send(Frame frame)
    {
        if (!_outbox.Writer.TryWrite(frame.ToArray()))
            _stream.Dispose();
    }

    /// <summary>Gives what is queued a moment to go out, and closes the socket.</summary>
    public async ValueTask DisposeAsync()
    {
        _outbox.Writer.Complete();
        await Task.WhenAny(_writing, Task.Delay(FarewellLimit));
        _stream.Dispose();
    }

    private async Task<byte[]> Read(int count, CancellationToken stop)
    {
        var bytes = new byte[count];
        await _stream.ReadExactlyAsync(bytes, stop);
        return bytes;
    }

    private async Task WriteOutbox()
    {
        try
        {
            await foreach (byte[] frame in _outbox.Reader.ReadAllAsync())
                await _stream.WriteAsync(frame);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The client is gone, as its reader finds out too.
        }
    }
}
