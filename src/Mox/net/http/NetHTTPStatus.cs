namespace Mox.Net;

internal enum NetHTTPStatus
{
    Close,

    /// <summary>No whole answer has come. A request whose line has failed stays here until its deadline.</summary>
    Linking,

    OK,

    /// <summary>The server has answered with a status other than 2xx.</summary>
    Error,
}
