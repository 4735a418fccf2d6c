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
        {
            try
            {
                call(listener, news);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
