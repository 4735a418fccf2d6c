namespace Mox.Event;

/// <summary>
/// Runs a step of the framework's own that leads to callbacks, so that a fault in it is logged and holds up neither
/// the steps beside it nor the caller. Scripts' callbacks need no such help: they report their own errors.
/// </summary>
internal static class Listeners
{
    /// <summary>Runs the step. It is handed its subject, so that it needs no closure.</summary>
    public static void Guard<T>(T subject, Action<T> step)
    {
        try
        {
            step(subject);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
