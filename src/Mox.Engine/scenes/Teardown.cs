namespace Engine;

/// <summary>
/// Takes the destructions whose hooks may call scripts one at a time. A destruction asked for while another is under
/// way waits for it to end, so a chain of hooks that destroy one another runs in a loop rather than ever deeper on the
/// native stack.
/// </summary>
internal static class Teardown
{
    // Per thread, so that a template taken apart off the main thread never joins the main thread's queue.
    [ThreadStatic]
    private static Queue<EngineObject>? _turns;

    [ThreadStatic]
    private static bool _isBusy;

    /// <summary>Destroys it now or, while a destruction is under way, after that one and those before it.</summary>
    public static void Take(EngineObject target)
    {
        if (_isBusy)
        {
            (_turns ??= new()).Enqueue(target);
            return;
        }

        _isBusy = true;
        try
        {
            EndEach(target);
            while (_turns?.TryDequeue(out EngineObject? next) == true)
                EndEach(next);
        }
        finally
        {
            _isBusy = false;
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
