using Mox.Util;
using Query = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Mox.Net;

/// <summary>
/// A short GET with query arguments. An error status fails at once; when no answer comes, for whatever reason, it
/// fails at its deadline, which also paces a script that retries from its error callback.
/// </summary>
internal sealed class NetHTTP(WebRequest request, Action<NetRequest> onOK, Action? onError)
    : NetRequest(request, onOK, onError)
{
    /// <summary>The seconds from sending to the deadline.</summary>
    public const double timeout = 5;

    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(3);

    /// <summary>The time on the world's wall clock by which the answer must have come.</summary>
    public double endtime { get; private set; }

    public NetHTTPStatus status =>
        isClose ? NetHTTPStatus.Close
        : !Request.isDone || Request.IsNetworkError ? NetHTTPStatus.Linking
        : Request.IsHttpError ? NetHTTPStatus.Error
        : NetHTTPStatus.OK;

    public static NetHTTP Get(string url, Query args, Action<NetRequest> onOK, Action? onError)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
            throw new ArgumentException($"Expected an http:// or https:// address, not \"{url}\".");

        WebRequest request = WebRequest.Get(AddQuery(url, args));
        request.KeepAlive = false;
        request.SilenceLimit = SilenceLimit;
        return new NetHTTP(request, onOK, onError);
    }

    public static NetHTTP GetText(string url, Query args, Action<string>? onOK, Action? onError) =>
        Get(url, args, done => onOK?.Invoke(done.text), onError);

    public static NetHTTP GetBytes(string url, Query args, Action<byte[]>? onOK, Action? onError) =>
        Get(url, args, done => onOK?.Invoke(done.bytes), onError);

    public override void LocalUpdate()
    {
        switch (status)
        {
            case NetHTTPStatus.OK:
                Trace($"ResponseCallBack {url} {Request.Status}");
                Trace($"ResponseCallBack1 {url} {Request.Status}");
                Trace($"ResponseCallBack2 {url} {bytes.Length}");
                Finish(succeeded: true);
                break;
            case NetHTTPStatus.Error:
                Trace($"ResponseCallBack {url} {Request.Status}");
                Trace($"Http bad code:{Request.Error}");
                Finish(succeeded: false);
                break;
            case NetHTTPStatus.Linking when World.Current.Clock.WallTime >= endtime:
                Finish(succeeded: false);
                break;
        }
    }

    protected override void OnSending()
    {
        endtime = World.Current.Clock.WallTime + timeout;
        Trace($"Begin {Request.Method} {url}");
    }

    protected override void OnClosed() => Trace($"HTTP:{url} Close!");

    private static string AddQuery(string url, Query args)
    {
        string query = string.Join('&', args.Select(arg => $"{arg.Key}={StringUtil.URIEscape(arg.Value)}"));
        return args.Count == 0 ? url : $"{url}{(url.Contains('?') ? '&' : '?')}{query}";
    }
}
