using System.Diagnostics;
using System.Runtime.CompilerServices;
using Mox.Event;
using Mox.Lua;

namespace Mox.Net;

/// <summary>
/// A connection to the game server, which outlasts its attempts to connect. The main thread drives it. A pool thread
/// finishes an attempt and a thread of its own then reads; both only queue things for <see cref="LocalUpdate"/>, and
/// only while their socket is still the current one. What an attempt has queued goes when it ends, its events too.
/// The queue is bounded: when it is full the reader stops reading, so that the server has to wait; and a frame
/// delivers only its share of the queue, so that a server cannot hold the game's frames up.
/// </summary>
internal sealed class NetTCP(int id, bool debug)
{
    // How long a failed send waits for the reader to take in the server's last words.
    private const int LastWordsMs = 100;

    // The room that the frame buffer keeps between sends.
    private const int KeptFrameBytes = 64 * 1024;

    /// <summary>
    /// What the queued packets may cost together, each counting its body's bytes and what decoding them may make: so
    /// two of the largest wait at most, or some 30,000 small ones. The largest packet fits, with room to spare.
    /// </summary>
    public const long QueueLimit = 32L << 20;

    /// <summary>
    /// The wall-clock time that a frame spends delivering the packets of all connections, beyond the first packet of
    /// each.
    /// </summary>
    public static readonly TimeSpan DeliveryShare = TimeSpan.FromMilliseconds(8);

    private static readonly long DeliveryTicks = (long)(DeliveryShare.TotalSeconds * Stopwatch.Frequency);

    // Guards the fields up to the blocks, and is what the reader waits on for room in the queue.
    private readonly object _lock = new();
    private FrameSocket? _socket;
    private NetTCPStatus _status;
    private readonly Queue<NetPacket> _packets = new();
    private long _queuedCost;
    private bool _isWaitingForRoom;

    // Why the reader closed the connection, when that was not the server's doing.
    private string? _failure;

    // Where the packets' bodies are.
    private readonly ReceiveBlocks _blocks = new();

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

    /// <summary>What a packet with a body of so many bytes counts in the queue.</summary>
    public static long QueueCost(int size) => size + LuaProto.DecodeBudget(size);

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
            (_queuedCost, _failure) = (0, null);
            _blocks.Forget();

            // A reader waiting for room finds that its attempt is over.
            Monitor.PulseAll(_lock);
        }

        if (socket is null)
            return false;

        // The socket is no longer the current one, so the attempt cannot queue anything after this.
        Dispatcher.DropLate(socket);
        socket.Dispose();
        Trace($"TCP Abort {host}:{port}");
        return true;
    }

    /// <summary>
    /// The pump: raises the events and delivers the packets that have come since the last frame, as many as the
    /// frame's share allows, counted from the moment given, when the frame's delivering began; the rest wait for the
    /// next. The first always goes, so that no connection waits for ever on others.
    /// </summary>
    public void LocalUpdate(long deliveryBegan)
    {
        FrameSocket? socket;
        NetTCPStatus state;
        int waiting;
        lock (_lock)
        {
            (socket, state) = (_socket, _status);
            _blocks.Recycle();

            // Only what has come so far: a reader as quick as the pump must not keep it delivering.
            waiting = _packets.Count;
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

        // The server counts as silent only once all that it sent has been delivered.
        if (DeliverPackets(socket, waiting, deliveryBegan) && IsCurrent(socket)
            && (state == NetTCPStatus.Close || socket.HasTimedOut))
        {
            if (Failure is { } failure)
                Log.Error($"Connection {id} to {host}:{port} closes: {failure}");
            Close();
        }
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

    /// <summary>
    /// Delivers up to so many packets, in the order in which they came, until the frame's share is spent; true when
    /// none is left waiting. A listener that closes or connects anew ends it: the rest belong to an attempt that is over.
    /// </summary>
    private bool DeliverPackets(FrameSocket socket, int count, long began)
    {
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && Stopwatch.GetTimestamp() - began >= DeliveryTicks)
                return false;
            if (!TryTake(socket, out NetPacket packet))
                return true;

            Listeners.Guard((tcp: this, packet), static each => each.tcp.Deliver(each.packet));
            lock (_lock)
            {
                if (_socket != socket)
                    return true;
                _blocks.NoteDelivered();
            }
        }

        lock (_lock)
            return _packets.Count == 0;
    }

    private bool TryTake(FrameSocket socket, out NetPacket packet)
    {
        lock (_lock)
        {
            if (_socket != socket || !_packets.TryDequeue(out packet))
            {
                packet = default;
                return false;
            }

            _queuedCost -= QueueCost(packet.body.Count);

            // The reader may go on, and the server was held back rather than silent.
            if (_isWaitingForRoom)
            {
                Monitor.PulseAll(_lock);
                socket.NoteActivity();
            }

            return true;
        }
    }

    private string? Failure
    {
        get
        {
            lock (_lock)
                return _failure;
        }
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
        int used = 0, packetsInBlock = 0;
        string? failure = null;
        try
        {
            while (socket.ReadHead(out ushort command, out int size))
            {
                long cost = QueueCost(size);
                if (!WaitForRoom(socket, cost))
                    return;

                if (used + size > block.Length)
                {
                    if (!TakeBlock(socket, ref block, size, packetsInBlock))
                        return;
                    (used, packetsInBlock) = (0, 0);
                }

                socket.ReadBody(block.AsSpan(used, size));
                var packet = new NetPacket(command, new ArraySegment<byte>(block, used, size));
                (used, packetsInBlock) = (used + size, packetsInBlock + 1);
                lock (_lock)
                {
                    if (_socket != socket || _status != NetTCPStatus.Connected)
                        return;
                    _packets.Enqueue(packet);
                    _queuedCost += cost;
                }
            }
        }
        catch (Exception error) when (FrameSocket.IsLineError(error))
        {
            // The usual end: one side or the other has closed.
        }
        catch (OutOfMemoryException)
        {
            failure = "there is no memory for the next packet, which is not delivered.";
        }

        lock (_lock)
        {
            if (_socket == socket)
                (_status, _failure) = (NetTCPStatus.Close, failure);
        }
    }

    /// <summary>
    /// Blocks while a packet of this cost would take the queue past its limit, so that the server must wait; false
    /// once the attempt is over. An empty queue takes any packet.
    /// </summary>
    private bool WaitForRoom(FrameSocket socket, long cost)
    {
        lock (_lock)
        {
            bool hasWaited = false;
            while (_socket == socket && _packets.Count > 0 && _queuedCost + cost > QueueLimit)
            {
                (_isWaitingForRoom, hasWaited) = (true, true);
                Monitor.Wait(_lock);
            }

            _isWaitingForRoom = false;

            // The server was held back, not silent.
            if (hasWaited)
                socket.NoteActivity();
            return _socket == socket;
        }
    }

    // The bodies in the block so far have all been queued, so it can go round once they have been delivered.
    private bool TakeBlock(FrameSocket socket, ref byte[] block, int size, int packets)
    {
        lock (_lock)
        {
            if (_socket != socket)
                return false;
            _blocks.Retire(block, packets);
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
