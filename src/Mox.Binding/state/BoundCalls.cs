namespace Mox.Binding;

/// <summary>
/// The calls from Lua into managed code that are under way, innermost last, and the Lua functions that each was
/// given. It says where the error of a script's callback goes, so that there is one rule for every callback.
/// </summary>
/// <remarks>
/// A function that the innermost call was given, such as the function of a list's <c>ForEach</c>, runs while its
/// script waits for the call: its error goes up to that call and on to the script, as in plain Lua. One that a call
/// runs as a listener for its script, such as an event's <c>Invoke</c>, leaves its error with the call, which raises
/// the first once every listener has run. Any other has no caller that waits for it, being one that the framework
/// calls later: its error is reported, and it returns as if it had.
/// </remarks>
internal sealed class BoundCalls
{
    private ScriptFunction[] _given = new ScriptFunction[8];
    private int _givenCount;
    private Call _innermost = Call.None;

    /// <summary>Starts a call. Give what it returns to <see cref="Close"/> when the call ends, however it ends.</summary>
    /// <param name="runsListeners">Whether it runs listeners for the script, which then waits for their errors.</param>
    public Call Open(bool runsListeners)
    {
        Call outer = _innermost;
        _innermost = new Call(_givenCount, runsListeners, null);
        return outer;
    }

    /// <summary>Ends the innermost call, and gives the first error of a listener that it ran, if any.</summary>
    public Exception? Close(Call outer)
    {
        Call ending = _innermost;
        Array.Clear(_given, ending.FirstGiven, _givenCount - ending.FirstGiven);
        _givenCount = ending.FirstGiven;
        _innermost = outer;
        return ending.ListenerError;
    }

    /// <summary>Notes a function that a script passes to the innermost call.</summary>
    public void Give(ScriptFunction function)
    {
        if (_innermost.FirstGiven < 0)
            return;
        if (_givenCount == _given.Length)
            Array.Resize(ref _given, 2 * _given.Length);
        _given[_givenCount++] = function;
    }

    /// <summary>Whether the innermost call was given the function, and so waits for its error.</summary>
    public bool WaitsFor(ScriptFunction function)
    {
        for (int i = Math.Max(_innermost.FirstGiven, 0); i < _givenCount; i++)
        {
            if (ReferenceEquals(_given[i], function))
                return true;
        }

        return false;
    }

    /// <summary>Leaves a listener's error with the innermost call, when that runs listeners and has none yet.</summary>
    public bool TryKeep(Exception error)
    {
        if (!_innermost.RunsListeners || _innermost.ListenerError is not null)
            return false;
        _innermost = _innermost with { ListenerError = error };
        return true;
    }

    /// <summary>One call under way.</summary>
    /// <param name="FirstGiven">Where its functions start among those given; -1 for no call.</param>
    /// <param name="RunsListeners">Whether it runs listeners for its script.</param>
    /// <param name="ListenerError">The first error of a listener that it ran.</param>
    internal readonly record struct Call(int FirstGiven, bool RunsListeners, Exception? ListenerError)
    {
        public static Call None => new(-1, false, null);
    }
}
