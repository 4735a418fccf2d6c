namespace Mox.Net;

/// <summary>The names of the network's events.</summary>
public static class NetEvent
{
    /// <summary>Raised on a connection when it is established.</summary>
    public const string CONNECTED = "NET_CONNECTED";

    /// <summary>Raised on a connection when it is refused or its time limit passes.</summary>
    public const string CONNECT_FAILURE = "NET_CONNECT_FAILURE";

    /// <summary>Raised on a connection when either side has closed it, after the last packet.</summary>
    public const string CLOSED = "NET_CLOSED";

    /// <summary>Raised on a connection for each packet, before it is decoded.</summary>
    public const string RECV_PACKET = "NET_RECV_PACKET";

    /// <summary>Raised on the event bus for each command received, with its id.</summary>
    public const string RECV_CMD = "NET_RECV_CMD";

    /// <summary>Raised on the event bus after each send.</summary>
    public const string SEND_CMD = "NET_SEND_CMD";
}
