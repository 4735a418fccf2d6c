/*
 * Sends a GET on construction, then waits for LocalUpdate to be polled until it ends the request.
 * Either outcome goes through Finish, which makes the one callback and closes the request.
 */
using Mox.Util;

namespace Mox.Net;

/// <summary>
/// A short GET with query arguments. An error status fails at once; when no answer comes, for whatever reason, it
/// fails at its deadline, which also paces a script that retries from its error callback.
/// </summary>
internal sealed class NetHTTP : NetRequest
{
    private const double TimeLimit = 5;
    private const double SilenceLimit = 3;

    /// <summary>
    /// Field initializers run before the base constructor, so the five seconds also cover building
    /// the request. One made at 12 fails on the first update at or after 17.
    /// </summary>
    private readonly double _endTime = World.Current.Clock.RealTime + TimeLimit;

    /// <summary>Sends the request.</summary>
    public NetHTTP(
        string url, IReadOnlyDictionary<string, string> args, bool debug, Action<WebRequest> onOK, Action? onError)
        : base(WebRequest.Get(AddQuery(url, args)), debug, onOK, onError)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
            throw new ArgumentException($"Expected an http:// or https:// address, not \"{url}\".");

        Request.KeepAlive = false;
        Request.SilenceLimit = TimeSpan.FromSeconds(SilenceLimit);
        Trace($"Begin {Request.Method} {Request.Url}");
        Request.Send();
    }

    public override void LocalUpdate()
    {
        // A network error counts as no answer: a connection refused after 0.1 seconds still
        // reaches onError only at the deadline.
        if (Request is { isDone: true, IsNetworkError: false })
        {
            // Must precede Finish, which disposes the request that the trace reads.
            TraceResponse();
            Finish(succeeded: !Request.IsHttpError);
        }
        else if (World.Current.Clock.RealTime >= _endTime)
        {
            Finish(succeeded: false);
        }
    }

    protected override void OnClosed() => Trace($"HTTP:{Request.Url} Close!");

    private static string AddQuery(string url, IReadOnlyDictionary<string, string> args)
    {
        // Only values are escaped; keys go in as given. With n = 5, page becomes page?n=5, and
        // page?x=1 becomes page?x=1&n=5.
        string query = string.Join('&', args.Select(arg => $"{arg.Key}={StringUtil.URIEscape(arg.Value)}"));
        return args.Count == 0 ? url : $"{url}{(url.Contains('?') ? '&' : '?')}{query}";
    }

    private void TraceResponse()
    {
        Trace($"ResponseCallBack {Request.Url} {Request.Status}");
        if (Request.IsHttpError)
        {
            Trace($"Http bad code:{Request.Error}");
            return;
        }

        Trace($"ResponseCallBack1 {Request.Url} {Request.Status}");
        Trace($"ResponseCallBack2 {Request.Url} {Request.Bytes.Length}");
    }
}
