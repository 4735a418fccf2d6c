namespace GameTRD;

/// <summary>Runs slow work on other threads, each piece against a time limit, and reports on it when polled.</summary>
internal sealed class VoiceRequests : IDisposable
{
    private readonly List<Request> _pending = [];

    /// <param name="success">The code to report if the work returns in time.</param>
    /// <param name="timeout">Measured on the wall clock, which is the one that the work runs by.</param>
    /// <param name="work">Gives the result, or throws.</param>
    /// <param name="report">Takes the code and the result, which is empty after a failure.</param>
    public void Start(
        VoiceCode success, TimeSpan timeout,
        Func<CancellationToken, Task<string>> work, Action<VoiceCode, string> report)
    {
        var limit = new CancellationTokenSource(timeout);
        CancellationToken cancel = limit.Token;
        _pending.Add(new Request(Task.Run(() => work(cancel), cancel).WaitAsync(cancel), limit, success, report));
    }

    public void Poll()
    {
        // By index, since a report may start further requests.
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i] is not { Work.IsCompleted: true } request)
                continue;

            _pending.RemoveAt(i--);
            request.Limit.Dispose();
            if (request.Work.IsCompletedSuccessfully)
                request.Report(request.Success, request.Work.Result);
            else
                request.Report(CodeFor(request.Work.Exception?.InnerException), "");
        }
    }

    /// <summary>Calls off what is still running, without reporting on it.</summary>
    public void Dispose()
    {
        foreach (Request request in _pending)
        {
            request.Limit.Cancel();
            request.Limit.Dispose();
        }

        _pending.Clear();
    }

    private static VoiceCode CodeFor(Exception? failure) => failure switch
    {
        null => VoiceCode.TimedOut,
        VoiceException known => known.Code,
        _ => VoiceCode.StorageFailed,
    };

    private sealed record Request(
        Task<string> Work, CancellationTokenSource Limit, VoiceCode Success, Action<VoiceCode, string> Report);
}
