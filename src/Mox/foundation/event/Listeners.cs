namespace Mox.Event;

/// <summary>Calls back so that an error is logged, and holds up neither the other listeners nor the caller.</summary>
internal static class Listeners
{
    public static void Tell(Action? listeners) => Tell(listeners, 0, static (listener, _) => listener());

    public static void Tell<T>(Action<T>? listeners, T news) =>
        Tell(listeners, news, static (listener, news) => listener(news));

    public static void Tell<TListener, T>(TListener? listeners, T news, Action<TListener, T> call)
        where TListener : Delegate
    {
        foreach (TListener listener in Delegate.EnumerateInvocationList(listeners))
            Guard((call, listener, news), static each => each.call(each.listener, each.news));
    }

    /// <summary>Runs a step that leads to callbacks. It is handed its subject, so that it needs no closure.</summary>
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
