using Mox.Binding;
using Mox.Lua;
using Mox.Util;

namespace Mox.Net;

public sealed partial class NetManager
{
    private readonly List<NetRequest> _https = [];
    private readonly List<NetRequest> _uhttps = [];

    /// <summary>Percent-encodes a text for use in a URL.</summary>
    public static string URIEscape(string text) => StringUtil.URIEscape(text);

    /// <summary>Decodes the %XX sequences of a text.</summary>
    public static string UIRUnescape(string text) => StringUtil.UIRUnescape(text);

    /// <summary>
    /// Gets a text within 5 seconds, or fails. The pairs of a table, which may be empty, are added to the URL's query
    /// with their values escaped.
    /// </summary>
    public static void HTTPGetText(string url, ScriptTable args, Action<string>? onOK = null, Action? onError = null) =>
        StartQuery(url, args, done => onOK?.Invoke(done.Text), onError);

    /// <summary><see cref="HTTPGetText"/> for binary data.</summary>
    public static void HTTPGetBytes(
        string url, ScriptTable args, Action<byte[]>? onOK = null, Action? onError = null) =>
        StartQuery(url, args, done => onOK?.Invoke(done.Bytes), onError);

    /// <summary>
    /// Gets a text from an http://, https:// or file:// URL. Until it ends, each frame reports its progress, 0 to 1.
    /// </summary>
    public static void UHTTPGetText(
        string url, Action<string>? onOK = null, Action? onError = null, Action<float>? onLoading = null) =>
        StartTransfer(WebRequest.Get(url), done => onOK?.Invoke(done.Text), onError, onLoading);

    /// <summary><see cref="UHTTPGetText"/> for binary data.</summary>
    public static void UHTTPGetBytes(
        string url, Action<byte[]>? onOK = null, Action? onError = null, Action<float>? onLoading = null) =>
        StartTransfer(WebRequest.Get(url), done => onOK?.Invoke(done.Bytes), onError, onLoading);

    /// <summary>
    /// Posts a form, given as {key, value, key, value, ...}, and gets the answer like <see cref="UHTTPGetText"/>.
    /// </summary>
    public static void UHTTPPostText(
        string url, string[] kvs,
        Action<string>? onOK = null, Action? onError = null, Action<float>? onLoading = null) =>
        StartTransfer(WebRequest.Post(url, NetUHTTP.ToForm(kvs)), done => onOK?.Invoke(done.Text), onError, onLoading);

    private static void StartQuery(string url, ScriptTable args, Action<WebRequest> onOK, Action? onError) =>
        Running._https.Add(new NetHTTP(url, LuaUtil.TableToDict(args), debug, onOK, onError));

    private static void StartTransfer(
        WebRequest request, Action<WebRequest> onOK, Action? onError, Action<float>? onLoading) =>
        Running._uhttps.Add(new NetUHTTP(request, debug, onOK, onError, onLoading));

    // A request that a callback starts waits for the next frame, or retrying a missing file would never end this one.
    private static void PumpRequests(List<NetRequest> requests)
    {
        for (int i = 0, count = requests.Count; i < count; i++)
        {
            if (!requests[i].isClose)
                Pump(requests[i], static request => request.LocalUpdate());
        }

        requests.RemoveAll(static request => request.isClose);
    }
}
