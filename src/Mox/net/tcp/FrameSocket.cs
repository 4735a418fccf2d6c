using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Mox.Net;

/// <summary>
/// The socket of one attempt to connect, and the game server's wire format on it. After a greeting, the client sends
/// frames of length (4 bytes), sequence (1), command (2) and body; the server's have no sequence. Numbers are
/// big-endian, and a length counts what follows it. One thread may read while another writes.
/// </summary>
internal sealed partial class FrameSocket : IDisposable
{
    public const int RECV_BUFFER_SIZE = 4096;
    public const int SEND_BUFFER_SIZE = 8192;
    public const int MAX_PACKET_SIZE = 10485760;

    /// <summary>The bytes ahead of the body in a frame that the client sends.</summary>
    public const int HeaderSize = LengthSize + SequenceSize + CommandSize;

    private const int LengthSize = sizeof(uint);
    private const int SequenceSize = sizeof(byte);
    private const int CommandSize = sizeof(ushort);

    // Sends block the main thread, so a server that has stopped reading must not hold them up for ever.
    private const int DefaultSendLimitMs = 5000;

    private readonly Socket _socket;
    private readonly IPAddress[]? _addresses;
    private readonly DnsEndPoint _server;
    private Stream? _input;
    private byte _cmdIndex;
    private int _silenceLimitMs;
    private long _lastHeard = Environment.TickCount64;

    /// <summary>Looks the host up, on the calling thread. Its first address decides between IPv4 and IPv6.</summary>
    public FrameSocket(string host, int port)
    {
        _server = new DnsEndPoint(host, port);
        AddressFamily family = AddressFamily.InterNetwork;
        if (Application.platform != RunPlatform.IPhonePlayer || !DottedAddress.IsMatch(host))
        {
            _addresses = LookUp(host);
            family = _addresses[0].AddressFamily;
        }

        _socket = new Socket(family, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            ReceiveBufferSize = RECV_BUFFER_SIZE,
            SendBufferSize = SEND_BUFFER_SIZE,
            SendTimeout = DefaultSendLimitMs,
        };
    }

    public static ReadOnlySpan<byte> FIRST_BYTES => "game_client------------"u8;

    /// <summary>
    /// Whether the server has been silent beyond the receive limit. The socket's own limit would not do: it has no
    /// effect on a read that is waiting already.
    /// </summary>
    public bool HasTimedOut =>
        _silenceLimitMs > 0 && Environment.TickCount64 - Volatile.Read(ref _lastHeard) > _silenceLimitMs;

    [GeneratedRegex(@"\b\d{1,3}(\.\d{1,3}){3}\b")]
    private static partial Regex DottedAddress { get; }

    /// <summary>Whether an error means that the line is down, or that the socket has been disposed of.</summary>
    public static bool IsLineError(Exception error) =>
        error is SocketException or IOException or ObjectDisposedException;

    /// <summary>Connects, and greets the server. It ends on a pool thread, however quick the answer.</summary>
    public async Task Connect()
    {
        Task connecting =
            _addresses is null ? _socket.ConnectAsync(_server) : _socket.ConnectAsync(_addresses, _server.Port);
        await connecting.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        _input = new BufferedStream(new NetworkStream(_socket), RECV_BUFFER_SIZE);
        NoteActivity();
        try
        {
            _socket.Send(FIRST_BYTES);
        }
        catch (SocketException)
        {
            // The server has hung up already. The reader finds that out, after whatever the server said first.
        }
    }

    /// <summary>Sets how long a send may block and how long the server may be silent; 0 is no limit.</summary>
    public void SetTimeout(int sendMs, int receiveMs)
    {
        _socket.SendTimeout = sendMs;
        _silenceLimitMs = receiveMs;
        NoteActivity();
    }

    /// <summary>
    /// Fills in the header of a frame, whose body follows the first <see cref="HeaderSize"/> bytes, and blocks until
    /// the whole frame is written.
    /// </summary>
    public void Write(ushort command, Span<byte> frame)
    {
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length - LengthSize);
        frame[LengthSize] = _cmdIndex;
        BinaryPrimitives.WriteUInt16BigEndian(frame[(LengthSize + SequenceSize)..], command);

        for (int sent = 0; sent < frame.Length;)
            sent += _socket.Send(frame.Slice(sent, Math.Min(frame.Length - sent, SEND_BUFFER_SIZE)));
        _cmdIndex++;
    }

    /// <summary>
    /// Blocks until the head of a frame has come, and gives its command and the size of its body; false for a size
    /// that cannot be.
    /// </summary>
    public bool ReadHead(out ushort command, out int size)
    {
        Span<byte> header = stackalloc byte[LengthSize + CommandSize];
        Fill(header);
        uint length = BinaryPrimitives.ReadUInt32BigEndian(header) - CommandSize;
        command = BinaryPrimitives.ReadUInt16BigEndian(header[LengthSize..]);
        size = (int)Math.Min(length, MAX_PACKET_SIZE);
        if (length < MAX_PACKET_SIZE)
            return true;

        Log.Error($"Packet too long CMD:{command} Size:{length}");
        return false;
    }

    /// <summary>Blocks until the body of the frame whose head was read last has filled these bytes.</summary>
    public void ReadBody(Span<byte> body) => Fill(body);

    /// <summary>Closes the socket, which also ends a connect or a read that is waiting.</summary>
    public void Dispose()
    {
        try
        {
            if (_socket.Connected)
                _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The other side was first.
        }

        _socket.Dispose();
    }

    private static IPAddress[] LookUp(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host) is { Length: > 0 } addresses
                ? addresses
                : throw new SocketException((int)SocketError.NoData);
        }
        catch (SocketException error)
        {
            throw new IOException($"Cannot find the host \"{host}\": {error.Message}", error);
        }
    }

    private void Fill(Span<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            bytes = bytes[_input!.ReadAtLeast(bytes, 1)..];
            NoteActivity();
        }
    }

    /// <summary>Starts the time that the server may be silent anew.</summary>
    public void NoteActivity() => Volatile.Write(ref _lastHeard, Environment.TickCount64);
}
