namespace Mox.Net;

/// <summary>
/// A GET or form POST that reports its progress each frame, and may take as long as data keeps coming.
/// </summary>
internal sealed class NetUHTTP(WebRequest uwr, Action<NetRequest> onOK, Action? onError, Action<float>? onLoading)
    : NetRequest(uwr, onOK, onError)
{
    /// <summary>How much of the answer has come, from 0 to 1.</summary>
    public float progress => Request.Progress;

    /// <summary>How many bytes of the answer have come.</summary>
    public ulong size => (ulong)Request.ReceivedBytes;

    public static NetUHTTP Get(string uri, Action<NetRequest> onOK, Action? onError, Action<float>? onLoading) =>
        new(WebRequest.Get(uri), onOK, onError, onLoading);

    /// <summary>A request that posts key, value, key, value and so on as the fields of a form.</summary>
    public static NetUHTTP Post(
        string uri, string[] kvs, Action<NetRequest> onOK, Action? onError, Action<float>? onLoading) =>
        new(WebRequest.Post(uri, ToForm(kvs)), onOK, onError, onLoading);

    public override void LocalUpdate()
    {
        if (Request.isDone)
            Finish(succeeded: Request.Error is null);
        else
            onLoading?.Invoke(progress);
    }

    protected override void OnSending() => Trace($"UHTTP Begin {Request.Method} {url}");

    protected override void OnClosed() => Trace($"UHTTP End {Request.Method} {url}");

    private static Dictionary<string, string> ToForm(string[] kvs)
    {
        if (kvs.Length % 2 != 0)
            throw new ArgumentException($"Expected keys and values in pairs, but there are {kvs.Length} texts.");

        Dictionary<string, string> form = [];
        for (int i = 0; i < kvs.Length; i += 2)
        {
            if (!form.TryAdd(kvs[i], kvs[i + 1]))
                throw new ArgumentException($"The form has the key \"{kvs[i]}\" twice.");
        }

        return form;
    }
}
