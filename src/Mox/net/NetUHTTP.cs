namespace Mox.Net;

/// <summary>
/// A GET or form POST that reports its progress each frame, and may take as long as data keeps coming.
/// </summary>
internal sealed class NetUHTTP : NetRequest
{
    private readonly Action<float>? _onLoading;

    /// <summary>Sends the request.</summary>
    public NetUHTTP(WebRequest request, bool debug, Action<WebRequest> onOK, Action? onError, Action<float>? onLoading)
        : base(request, debug, onOK, onError)
    {
        _onLoading = onLoading;
        Trace($"UHTTP Begin {request.Method} {request.Url}");
        request.Send();
    }

    /// <summary>Reads key, value, key, value and so on as the fields of a form.</summary>
    public static Dictionary<string, string> ToForm(string[] kvs)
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

    public override void LocalUpdate()
    {
        if (Request.isDone)
            Finish(succeeded: Request.Error is null);
        else
            _onLoading?.Invoke(Request.Progress);
    }

    protected override void OnClosed() => Trace($"UHTTP End {Request.Method} {Request.Url}");
}
