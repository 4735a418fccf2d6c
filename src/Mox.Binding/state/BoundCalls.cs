namespace Mox.Binding;

/// <summary>
/// The calls from Lua into managed code that are under way and may run a script's function for it, and the Lua
/// functions that each was given. It says where the error of a script's callback goes, so that there is one rule for
/// every callback.
/// </summary>
/// <remarks>
/// What decides is what a function is to the call that runs it, not which Lua function it is. One that the call was
/// given as an argument, such as the function of a list's <c>ForEach</c>, runs while its script waits for the call.
/// One that a call runs as a listener for its script, such as an event's <c>Invoke</c>, has its script waiting too.
/// Either way the error is kept, and the callback returns as if the function had, so that the code that ran it
/// finishes its step and leaves its state whole; when the call ends, the error kept reaches the script. Any other
/// function, such as a hook that a script stored earlier, has no caller that waits for it: its error is reported.
/// Only members that take functions or run listeners keep a record; the others pay nothing, and a function that runs
/// inside one of them, nested in a call with a record, is not that call's.
/// </remarks>
internal sealed class BoundCalls(LuaState state)
{
    private object[] _given = new object[8];
    private int _givenCount;
    private Call[] _calls = new Call[4];
    private int _callCount;

    /// <summary>Starts the record of a call. <see cref="Close"/> ends it when the call ends, however it ends.</summary>
    /// <param name="entry">What identifies the member's function in Lua, the first value that it holds.</param>
    /// <param name="thread">The thread that calls it.</param>
    /// <param name="runsListeners">Whether it runs listeners for the script, which then waits for their errors.</param>
    public void Open(nint entry, nint thread, bool runsListeners)
    {
        if (_callCount == _calls.Length)
            Array.Resize(ref _calls, 2 * _calls.Length);
        _calls[_callCount++] = new Call(entry, thread, _givenCount, runsListeners, null);
    }

    /// <summary>Ends the innermost record, and gives the error that its call kept for its script, if any.</summary>
    public KeptError? Close()
    {
        Call ending = _calls[--_callCount];
        _calls[_callCount] = default;
        if (_givenCount > ending.FirstGiven)
        {
            Array.Clear(_given, ending.FirstGiven, _givenCount - ending.FirstGiven);
            _givenCount = ending.FirstGiven;
        }

        return ending.Error;
    }

    /// <summary>Notes a function or a routine that a script passes to the call under way.</summary>
    public void Give(object function)
    {
        if (_callCount == 0)
            return;
        if (_givenCount == _given.Length)
            Array.Resize(ref _given, 2 * _given.Length);
        _given[_givenCount++] = function;
    }

    /// <summary>
    /// Whether the function was given to the call under way, which has already kept an error of a function that it was
    /// given. A call that a script waits for runs none of its functions after the first that raises, as in Lua.
    /// </summary>
    public bool HasGivenUp(object function) =>
        _callCount > 0 && _calls[_callCount - 1].Error is { IsOfGiven: true } && IsGiven(function) && IsUnderWay();

    /// <summary>
    /// Keeps an error for the call under way when it waits for it: when the call was given the function, or runs
    /// listeners and has no error yet. False when the error has nobody waiting, and is to be reported.
    /// </summary>
    /// <param name="error">The error.</param>
    /// <param name="function">The function or routine that raised it; null for a hook, which no call waits for.</param>
    public bool TryKeep(Exception error, object? function)
    {
        if (_callCount == 0)
            return false;

        Call call = _calls[_callCount - 1];
        bool isOfGiven = function is not null && IsGiven(function);
        if (!(isOfGiven ? call.Error is not { IsOfGiven: true } : call.RunsListeners && call.Error is null)
            || !IsUnderWay())
        {
            return false;
        }

        // Holding the value may run the collector, and with it scripts that make calls of their own. It is held before
        // a listener's error that gives way to the given function's is reported, which may raise errors too.
        var kept = new KeptError(error, isOfGiven, state.HoldRaisedValue(error));
        _calls[_callCount - 1] = call with { Error = kept };
        if (call.Error is { } listenerError)
            state.Dismiss(listenerError);
        return true;
    }

    private bool IsGiven(object function)
    {
        for (int i = _calls[_callCount - 1].FirstGiven; i < _givenCount; i++)
        {
            if (ReferenceEquals(_given[i], function))
                return true;
        }

        return false;
    }

    /// <summary>Whether the innermost call with a record is what runs now, and not a call nested in it.</summary>
    private bool IsUnderWay()
    {
        Call call = _calls[_callCount - 1];
        return state.RunningThread == call.Thread && state.RunningEntry() == call.Entry;
    }

    /// <summary>One call under way that keeps a record.</summary>
    /// <param name="Entry">What identifies the member's function in Lua.</param>
    /// <param name="Thread">The thread that called it.</param>
    /// <param name="FirstGiven">Where its functions start among those given.</param>
    /// <param name="RunsListeners">Whether it runs listeners for its script.</param>
    /// <param name="Error">The error kept for it.</param>
    private readonly record struct Call(nint Entry, nint Thread, int FirstGiven, bool RunsListeners, KeptError? Error);
}
