namespace Mox.Binding;

/// <summary>
/// The calls from Lua into managed code that are under way, and the Lua functions that each was given. It says where
/// the error of a script's callback goes, so that there is one rule for every callback.
/// </summary>
/// <remarks>
/// What decides is what a function is to the call that runs it, not which Lua function it is. One that the call under
/// way was given as an argument, such as the function of a list's <c>ForEach</c>, runs while its script waits for the
/// call. One that a call runs as a listener for its script, such as an event's <c>Invoke</c>, has its script waiting
/// too. Either way the error is kept, and the callback returns as if the function had, so that the code that ran it
/// finishes its step and leaves its state whole; when the call ends, the first error kept reaches the script. Any
/// other function, such as a hook that a script stored earlier, has no caller that waits for it: its error is reported.
/// Only calls that are given functions or run listeners keep a record, and the others cost a count.
/// </remarks>
internal sealed class BoundCalls(LuaState state)
{
    private const int NoRecord = -1;

    private object[] _given = new object[8];
    private int _givenCount;
    private Call[] _calls = new Call[4];
    private int _callCount;
    private int _depth;

    // The depth of the innermost call with a record. A call nested in it without one hides it.
    private int _recordDepth = NoRecord;

    /// <summary>Starts a call. Give what it returns to <see cref="Exit"/> as the call ends, however it ends.</summary>
    /// <param name="runsListeners">Whether it runs listeners for the script, which then waits for their errors.</param>
    public int Enter(bool runsListeners)
    {
        int depth = ++_depth;
        if (runsListeners)
            Open(runsListeners: true);
        return depth;
    }

    /// <summary>Ends the innermost call, and gives the first error that it has kept for its script, if any.</summary>
    public KeptError? Exit(int depth)
    {
        _depth = depth - 1;
        return _recordDepth == depth ? Close() : null;
    }

    /// <summary>Notes a function or a routine that a script passes to the call under way.</summary>
    public void Give(object function)
    {
        if (_depth == 0)
            return;
        if (_recordDepth != _depth)
            Open(runsListeners: false);
        if (_givenCount == _given.Length)
            Array.Resize(ref _given, 2 * _given.Length);
        _given[_givenCount++] = function;
    }

    /// <summary>
    /// Whether the function was given to the call under way, which has already kept an error of a function that it was
    /// given. A call that a script waits for runs none of its functions after the first that raises, as in Lua.
    /// </summary>
    public bool HasGivenUp(object function) =>
        _recordDepth == _depth && _calls[_callCount - 1].Error is { IsOfGiven: true } && IsGiven(function);

    /// <summary>
    /// Keeps an error for the call under way when it waits for it: when the call was given the function, or runs
    /// listeners and has no error yet. False when the error has nobody waiting, and is to be reported.
    /// </summary>
    /// <param name="error">The error.</param>
    /// <param name="function">The function or routine that raised it; null for a hook, which no call waits for.</param>
    public bool TryKeep(Exception error, object? function)
    {
        if (_recordDepth != _depth)
            return false;

        Call call = _calls[_callCount - 1];
        bool isOfGiven = function is not null && IsGiven(function);
        if (!isOfGiven && !(call.RunsListeners && call.Error is null))
            return false;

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

    private void Open(bool runsListeners)
    {
        if (_callCount == _calls.Length)
            Array.Resize(ref _calls, 2 * _calls.Length);
        _calls[_callCount++] = new Call(_recordDepth, _givenCount, runsListeners, null);
        _recordDepth = _depth;
    }

    private KeptError? Close()
    {
        Call ending = _calls[--_callCount];
        _calls[_callCount] = default;
        Array.Clear(_given, ending.FirstGiven, _givenCount - ending.FirstGiven);
        _givenCount = ending.FirstGiven;
        _recordDepth = ending.OuterDepth;
        return ending.Error;
    }

    /// <summary>One call under way that keeps a record.</summary>
    /// <param name="OuterDepth">The depth of the call with a record around it, if any.</param>
    /// <param name="FirstGiven">Where its functions start among those given.</param>
    /// <param name="RunsListeners">Whether it runs listeners for its script.</param>
    /// <param name="Error">The first error kept for it.</param>
    private readonly record struct Call(int OuterDepth, int FirstGiven, bool RunsListeners, KeptError? Error);
}
