namespace Engine;

/// <summary>
/// Runs the destructions whose hooks may call scripts. One asked for by the hooks of another runs inside that call,
/// as a script expects of an immediate destroy; but only so many deep. Past that depth it waits until the outermost
/// destruction has ended, so that a chain of hooks that destroy one another, however long, runs in a loop rather than
/// ever deeper on the native stack and on the scripts' own.
/// </summary>
internal static class Teardown
{
    /// <summary>
    /// How many destructions may run one inside another. A level whose hook is a script's costs the scripts two of the
    /// two hundred nested calls that they may make, so this leaves them most of those.
    /// </summary>
    public const int MaxDepth = 32;

    // Per thread, so that a template taken apart off the main thread never joins the main thread's queue.
    [ThreadStatic]
    private static Queue<EngineObject>? _turns;

    [ThreadStatic]
    private static int _depth;

    /// <summary>Destroys it now or, past the depth, after the outermost destruction and those queued earlier.</summary>
    public static void Take(EngineObject target)
    {
        if (_depth >= MaxDepth)
        {
            (_turns ??= new()).Enqueue(target);
            return;
        }

        _depth++;
        try
        {
            EndEach(target);
            while (_depth == 1 && _turns?.TryDequeue(out EngineObject? next) == true)
                EndEach(next);
        }
        finally
        {
            _depth--;
        }
    }

    // A fault in one end must not leave those waiting behind it undestroyed.
    private static void EndEach(EngineObject target)
    {
        try
        {
            target.EndNow();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
