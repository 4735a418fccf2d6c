namespace Mox.Net;

/// <summary>A script's HTTP request. It is polled each frame, calls back once, and is then closed.</summary>
internal abstract class NetRequest(WebRequest request, Action<NetRequest> onOK, Action? onError)
{
    public bool debug { get; private set; }
    public bool isClose { get; private set; }

    /// <summary>The whole address, with its query.</summary>
    public string url => request.Url;

    public byte[] bytes => request.Bytes;

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string text => request.Text;

    protected WebRequest Request => request;

    /// <summary>
    /// Starts it, and settles whether it is logged and what its reply may take: a share of the replies' budget, and a
    /// file only when it is a plain one, read aside.
    /// </summary>
    public void Send(bool debug, ReplyBudget replies)
    {
        this.debug = debug;
        (request.SizeLimit, request.Budget, request.ReadsFileAside) = (replies.Limit, replies, true);
        OnSending();
        request.Send();
    }

    public abstract void LocalUpdate();

    /// <summary>Breaks the transfer off, if it is still running.</summary>
    public void Abort() => request.Dispose();

    /// <summary>Ends it without a callback.</summary>
    public void Close()
    {
        if (isClose)
            return;
        isClose = true;
        Abort();
        OnClosed();
    }

    protected abstract void OnSending();

    protected abstract void OnClosed();

    /// <summary>Calls back, and closes whatever the callback does.</summary>
    protected void Finish(bool succeeded)
    {
        try
        {
            if (succeeded)
                onOK(this);
            else
                onError?.Invoke();
        }
        finally
        {
            Close();
        }
    }

    protected void Trace(string message)
    {
        if (debug)
            Log.Info(message);
    }
}
