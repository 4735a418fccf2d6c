using System.Diagnostics;
using Mox.Base;
using Mox.Event;

namespace Mox.Net;

/// <summary>
/// The network: connections to the game server, each known by an id, and HTTP requests. All callbacks run on the
/// main thread, during a frame.
/// </summary>
public sealed partial class NetManager : USingleton<NetManager>
{
    private readonly List<NetTCP> _tcps = [];
    private int _lastId;

    /// <summary>
    /// Whether traffic is logged. Connections and requests keep the value that it had when they were made.
    /// </summary>
    public static bool debug { get; set; }

    /// <summary>
    /// Makes a connection and gives its id. It lasts, with its listeners, until <see cref="DeleteTCP"/>.
    /// </summary>
    public static int CreateTCP()
    {
        var tcp = new NetTCP(++Running._lastId, debug);
        tcp.Dispatcher.AddListener(NetEvent.RECV_PACKET, Running.OnRecvPacket);
        Running._tcps.Add(tcp);
        return tcp.Id;
    }

    /// <summary>
    /// Whether there is a connection with this id. Most other members raise an error when there is not.
    /// </summary>
    public static bool HasTCP(int id) => FindTCP(id) is not null;

    /// <summary>Closes and forgets a connection, without an event; nothing for an unknown id.</summary>
    public static void DeleteTCP(int id)
    {
        if (FindTCP(id) is not { } tcp)
            return;
        tcp.Dispatcher.RemoveAllListener();
        tcp.Close();
        Running._tcps.Remove(tcp);
    }

    /// <summary>
    /// Starts to connect, for at most so many seconds; NET_CONNECTED or NET_CONNECT_FAILURE follows. A host name that
    /// is not found is an error at once. The seconds are the wall clock's, also in a run with --step.
    /// </summary>
    public static void Connect(int id, string host, int port, float timeout) => GetTCP(id).Connect(host, port, timeout);

    /// <summary>Connects again, to the same server with the same time limit.</summary>
    public static void ReConnect(int id) => GetTCP(id).Connect();

    public static bool IsConnecting(int id) => GetTCP(id).status == NetTCPStatus.Connecting;

    public static bool IsConnected(int id) => GetTCP(id).status == NetTCPStatus.Connected;

    /// <summary>
    /// Closes a connection, which can be connected again. NET_CLOSED follows unless it was closed already.
    /// </summary>
    public static void Close(int id) => GetTCP(id).Close();

    /// <summary><see cref="Close"/> for every connection.</summary>
    public static void CloseAll() => Running._tcps.ForEach(tcp => tcp.Close());

    /// <summary>
    /// Sets, until the next connect, the milliseconds that a send may block (5000 at first) and that the server may
    /// be silent (no limit at first) before the connection closes. 0 is no limit.
    /// </summary>
    public static void SendTimeout(int id, int sendMs, int receiveMs) => GetTCP(id).SetTimeout(sendMs, receiveMs);

    /// <summary>Listens to one of a connection's events; <see cref="NetEvent"/> has their names.</summary>
    public static void AddTCPListener(int id, string name, Action listener) =>
        GetTCP(id).Dispatcher.AddListener(name, listener);

    /// <summary>Takes back one <see cref="AddTCPListener"/>.</summary>
    public static void RemoveTCPListener(int id, string name, Action listener) =>
        GetTCP(id).Dispatcher.RemoveListener(name, listener);

    protected override void OnFrame()
    {
        // An error in one script's callback must not hold up the other connections and requests. The connections
        // share the frame's time for their packets, so that several floods cost no more frame than one.
        long began = Stopwatch.GetTimestamp();
        for (int i = 0; i < _tcps.Count; i++)
            Listeners.Guard((tcp: _tcps[i], began), static each => each.tcp.LocalUpdate(each.began));
        PumpRequests(_https);
        PumpRequests(_uhttps);
    }

    protected override void OnDestroy()
    {
        while (_tcps.Count > 0)
            DeleteTCP(_tcps[0].Id);
        foreach (NetRequest request in _https.Concat(_uhttps))
            request.Close();

        _cmdED.RemoveAllListener();
        debug = false;
        igonreDebug = [];
        base.OnDestroy();
    }

    private static NetTCP? FindTCP(int id)
    {
        foreach (NetTCP tcp in Running._tcps)
        {
            if (tcp.Id == id)
                return tcp;
        }

        return null;
    }

    private static NetTCP GetTCP(int id) =>
        FindTCP(id) ?? throw new ArgumentException($"There is no connection {id}; expected an id from CreateTCP.");
}
