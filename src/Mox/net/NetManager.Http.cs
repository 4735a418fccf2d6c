using Mox.Binding;
using Mox.Event;
using Mox.Lua;
using Mox.Util;

namespace Mox.Net;

public sealed partial class NetManager
{
    /// <summary>What the replies of the requests in flight may hold together, and so each of them.</summary>
    internal const long ReplyLimit = 256L << 20;

    private readonly List<NetRequest> _https = [];
    private readonly List<NetRequest> _uhttps = [];
    private readonly ReplyBudget _replies = new(ReplyLimit);

    /// <summary>Percent-encodes a text for use in a URL.</summary>
    public static string URIEscape(string text) => StringUtil.URIEscape(text);

    /// <summary>Decodes the %XX sequences of a text.</summary>
    public static string UIRUnescape(string text) => StringUtil.UIRUnescape(text);

    /// <summary>
    /// Gets a text within 5 seconds of the wall clock, or fails. The pairs of a table, which may be empty, are added to
    /// the URL's query with their values escaped. The replies of all requests in flight may hold 256 MiB together;
    /// one that would take more fails.
    /// </summary>
    public static void HTTPGetText(string url, ScriptTable args, Action<string>? onOK = null, Action? onError = null) =>
        Start(Running._https, NetHTTP.GetText(url, LuaUtil.TableToDict(args), onOK, onError));

    /// <summary><see cref="HTTPGetText"/> for binary data.</summary>
    public static void HTTPGetBytes(
        string url, ScriptTable args, Action<byte[]>? onOK = null, Action? onError = null) =>
        Start(Running._https, NetHTTP.GetBytes(url, LuaUtil.TableToDict(args), onOK, onError));

    /// <summary>
    /// Gets a text from an http://, https:// or file:// URL, within the 256 MiB that the replies in flight share; a
    /// file must be a plain one, not a link, a pipe or a device. Until it ends, each frame reports its progress, 0 to 1.
    /// </summary>
    public static void UHTTPGetText(
        string url, Action<string>? onOK = null, Action? onError = null, Action<float>? onLoading = null) =>
        Start(Running._uhttps, NetUHTTP.Get(url, done => onOK?.Invoke(done.text), onError, onLoading));

    /// <summary><see cref="UHTTPGetText"/> for binary data.</summary>
    public static void UHTTPGetBytes(
        string url, Action<byte[]>? onOK = null, Action? onError = null, Action<float>? onLoading = null) =>
        Start(Running._uhttps, NetUHTTP.Get(url, done => onOK?.Invoke(done.bytes), onError, onLoading));

    /// <summary>
    /// Posts a form, given as {key, value, key, value, ...}, and gets the answer like <see cref="UHTTPGetText"/>.
    /// </summary>
    public static void UHTTPPostText(
        string url, string[] kvs,
        Action<string>? onOK = null, Action? onError = null, Action<float>? onLoading = null) =>
        Start(Running._uhttps, NetUHTTP.Post(url, kvs, done => onOK?.Invoke(done.text), onError, onLoading));

    private static void Start(List<NetRequest> running, NetRequest request)
    {
        running.Add(request);
        request.Send(debug, Running._replies);
    }

    // A request that a callback starts waits for the next frame, or retrying a missing file would never end this one.
    private static void PumpRequests(List<NetRequest> requests)
    {
        for (int i = 0, count = requests.Count; i < count; i++)
        {
            if (!requests[i].isClose)
                Listeners.Guard(requests[i], static request => request.LocalUpdate());
        }

        requests.RemoveAll(static request => request.isClose);
    }
}
