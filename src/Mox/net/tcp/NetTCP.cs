using System.Runtime.CompilerServices;
using Mox.Event;

namespace Mox.Net;

/// <summary>
/// A connection to the game server, which outlasts its attempts to connect. The main thread drives it. A pool thread
/// finishes an attempt and a thread of its own then reads; both only queue things for <see cref="LocalUpdate"/>, and
/// only while their socket is still the current one. What an attempt has queued goes when it ends, its events too.
/// </summary>
internal sealed class NetTCP(int id, bool debug)
{
    // How long a failed send waits for the reader to take in the server's last words.
    private const int LastWordsMs = 100;

    // The room that the frame buffer keeps between sends.
    private const int KeptFrameBytes = 64 * 1024;

    // Guards the three fields that follow.
    private readonly Lock _lock = new();
    private FrameSocket? _socket;
    private NetTCPStatus _status;
    private List<NetPacket> _packets = [];

    // Where the packets' bodies are; the lock guards it.
    private readonly ReceiveBlocks _blocks = new();

    // Changes places with the queue at each pump.
    private List<NetPacket> _batch = [];

    // The payload of every packet's event in turn, as a packet holds only while it is delivered anyway.
    private readonly StrongBox<NetPacket> _delivered = new();
    private Thread? _thread;

    // The frame being sent, header first, kept from send to send.
    private readonly MemoryStream _frame = new();
    private bool _isBuilding;

    /// <summary>The payload of its events.</summary>
    public int Id => id;

    public EventDispatcher<string> Dispatcher { get; } = new();
    public string? host { get; private set; }
    public int port { get; private set; }
    public float timeout { get; private set; }

    /// <summary>The time on the world's wall clock by which the attempt must have succeeded.</summary>
    public double endtime { get; private set; }

    public NetTCPStatus status => Current.Status;

    private (FrameSocket? Socket, NetTCPStatus Status) Current
    {
        get
        {
            lock (_lock)
                return (_socket, _status);
        }
    }

    /// <summary>
    /// Starts an attempt, ending the one before without an event. A host that is not found is an error.
    /// </summary>
    public void Connect(string host, int port, float timeout)
    {
        Trace($"TCP Try Connect {host}:{port} {status}");
        (this.host, this.port, this.timeout) = (host, port, timeout);
        endtime = World.Current.Clock.WallTime + timeout;
        Abort();

        var socket = new FrameSocket(host, port);
        lock (_lock)
            (_socket, _status) = (socket, NetTCPStatus.Connecting);
        socket.Connect().ContinueWith(
            attempt => FinishAttempt(socket, succeeded: attempt.Exception is null && !attempt.IsCanceled),
            TaskScheduler.Default);
    }

    /// <summary>Starts an attempt like the last.</summary>
    public void Connect()
    {
        if (host is null)
            throw new InvalidOperationException($"Connection {id} has no host yet: call Connect first.");
        Connect(host, port, timeout);
    }

    /// <summary>
    /// Builds a frame, whose body the writer adds, and sends it. A connection that cannot take it closes instead. An
    /// error of the writer's sends nothing.
    /// </summary>
    public void Send<T>(ushort command, T body, Action<MemoryStream, T> write)
    {
        // Writing a body may run a script that sends on this connection too; that frame gets a buffer of its own.
        bool isShared = !_isBuilding;
        MemoryStream frame = isShared ? _frame : new MemoryStream();
        _isBuilding = true;
        try
        {
            frame.SetLength(FrameSocket.HeaderSize);
            frame.Position = FrameSocket.HeaderSize;
            write(frame, body);
            Send(command, frame.GetBuffer().AsSpan(0, (int)frame.Length));
        }
        finally
        {
            if (isShared)
                ReleaseFrame();
        }
    }

    public void SetTimeout(int sendMs, int receiveMs) => Current.Socket?.SetTimeout(sendMs, receiveMs);

    /// <summary>Ends the attempt, if there is one, and announces that at the next pump.</summary>
    public void Close()
    {
        if (!Abort())
            return;
        Trace($"TCP Close {host}:{port}");
        Dispatcher.DispatchLate(NetEvent.CLOSED, id);
    }

    /// <summary>
    /// Ends the attempt without an event, and drops its packets and the events that it has not delivered yet. False
    /// when there was none.
    /// </summary>
    public bool Abort()
    {
        FrameSocket? socket;
        lock (_lock)
        {
            (socket, _socket, _status) = (_socket, null, NetTCPStatus.None);
            _packets.Clear();
        }

        if (socket is null)
            return false;

        // The socket is no longer the current one, so the attempt cannot queue anything after this.
        Dispatcher.DropLate(socket);
        socket.Dispose();
        Trace($"TCP Abort {host}:{port}");
        return true;
    }

    /// <summary>The pump: raises the events and delivers the packets that have come since the last frame.</summary>
    public void LocalUpdate()
    {
        FrameSocket? socket;
        NetTCPStatus state;
        lock (_lock)
        {
            (socket, state) = (_socket, _status);
            _blocks.Recycle();
            if (state is NetTCPStatus.Connected or NetTCPStatus.Close)
                (_batch, _packets) = (_packets, _batch);
        }

        if (state == NetTCPStatus.Connecting)
        {
            if (World.Current.Clock.WallTime >= endtime && TryGiveUp())
                Dispatcher.Dispatch(NetEvent.CONNECT_FAILURE, id);
            return;
        }

        // Any listener may close or connect anew, and a new attempt must wait for its own NET_CONNECTED.
        Dispatcher.LocalUpdate();
        if (socket is null || state is not (NetTCPStatus.Connected or NetTCPStatus.Close))
            return;

        bool hasEnded = state == NetTCPStatus.Close || socket.HasTimedOut;
        DeliverPackets(socket);
        if (hasEnded && IsCurrent(socket))
            Close();
    }

    private void Send(ushort command, Span<byte> frame)
    {
        (FrameSocket? socket, NetTCPStatus state) = Current;
        if (state == NetTCPStatus.Connected && TryWrite(socket!, command, frame))
            return;

        lock (_lock)
        {
            // What has arrived is delivered first, and the pump then closes.
            if (_packets.Count > 0)
                _status = NetTCPStatus.Close;
            else
                Close();
        }
    }

    // One huge body is no reason to keep its room for the rest of the connection's life.
    private void ReleaseFrame()
    {
        _isBuilding = false;
        if (_frame.Capacity <= KeptFrameBytes)
            return;
        _frame.SetLength(0);
        _frame.Capacity = KeptFrameBytes;
    }

    private bool TryGiveUp()
    {
        lock (_lock)
        {
            if (_status != NetTCPStatus.Connecting)
                return false;
            _status = NetTCPStatus.None;
        }

        return Abort();
    }

    private bool TryWrite(FrameSocket socket, ushort command, Span<byte> frame)
    {
        try
        {
            socket.Write(command, frame);
            return true;
        }
        catch (Exception error) when (FrameSocket.IsLineError(error))
        {
            _thread?.Join(LastWordsMs);
            return false;
        }
    }

    // A listener that closes or connects anew ends the batch: the rest belongs to an attempt that is over.
    private void DeliverPackets(FrameSocket socket)
    {
        foreach (NetPacket packet in _batch)
        {
            if (!IsCurrent(socket))
                break;
            Listeners.Guard((tcp: this, packet), static each => each.tcp.Deliver(each.packet));
        }

        _batch.Clear();
    }

    // Only the main thread replaces the socket, so the main thread may compare it without the lock.
    private bool IsCurrent(FrameSocket socket) => _socket == socket;

    private void Deliver(NetPacket packet)
    {
        _delivered.Value = packet;
        Dispatcher.Dispatch(NetEvent.RECV_PACKET, _delivered);
    }

    private void FinishAttempt(FrameSocket socket, bool succeeded)
    {
        lock (_lock)
        {
            if (_socket != socket || _status != NetTCPStatus.Connecting)
                return;

            _status = succeeded ? NetTCPStatus.Connected : NetTCPStatus.Error;
            Dispatcher.DispatchLate(succeeded ? NetEvent.CONNECTED : NetEvent.CONNECT_FAILURE, id, source: socket);
            Trace($"TCP {(succeeded ? "connectSuccess" : "connectFailed")} {host}:{port}");
            if (succeeded)
            {
                _thread = new Thread(() => Receive(socket)) { IsBackground = true, Name = "Net reader" };
                _thread.Start();
            }
        }
    }

    private void Receive(FrameSocket socket)
    {
        byte[] block = [];
        int used = 0;
        try
        {
            while (socket.ReadHead(out ushort command, out int size))
            {
                if (used + size > block.Length)
                {
                    if (!TakeBlock(socket, ref block, size))
                        return;
                    used = 0;
                }

                socket.ReadBody(block.AsSpan(used, size));
                var packet = new NetPacket(command, new ArraySegment<byte>(block, used, size));
                used += size;
                lock (_lock)
                {
                    if (_socket != socket || _status != NetTCPStatus.Connected)
                        return;
                    _packets.Add(packet);
                }
            }
        }
        catch (Exception error) when (FrameSocket.IsLineError(error))
        {
            // The usual end: one side or the other has closed.
        }

        lock (_lock)
        {
            if (_socket == socket)
                _status = NetTCPStatus.Close;
        }
    }

    // The bodies in the block so far have all been queued, so it can go round once they have been delivered.
    private bool TakeBlock(FrameSocket socket, ref byte[] block, int size)
    {
        lock (_lock)
        {
            if (_socket != socket)
                return false;
            if (block.Length > 0)
                _blocks.Retire(block);
            block = _blocks.Take(size);
            return true;
        }
    }

    private void Trace(string message)
    {
        if (debug)
            Log.Info(message);
    }
}
