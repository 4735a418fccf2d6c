namespace Mox.Net;

/// <summary>A script's HTTP request. It is polled each frame, calls back once, and is then closed.</summary>
internal abstract class NetRequest(WebRequest request, bool debug, Action<WebRequest> onOK, Action? onError)
{
    public bool isClose { get; private set; }

    protected WebRequest Request => request;

    public abstract void LocalUpdate();

    /// <summary>Ends it without a callback.</summary>
    public void Close()
    {
        if (isClose)
            return;
        isClose = true;
        request.Dispose();
        OnClosed();
    }

    protected abstract void OnClosed();

    /// <summary>Calls back, and closes whatever the callback does.</summary>
    protected void Finish(bool succeeded)
    {
        try
        {
            if (succeeded)
                onOK(request);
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
