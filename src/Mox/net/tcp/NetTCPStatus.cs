namespace Mox.Net;

internal enum NetTCPStatus
{
    None,

    /// <summary>The line is down. The next pump delivers what is left and closes the connection.</summary>
    Close,

    Connecting,
    Connected,

    /// <summary>The attempt to connect has failed.</summary>
    Error,
}
