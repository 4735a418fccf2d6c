namespace Mox.Load;

/// <summary>Calls back so that an error is logged, and holds up neither the other listeners nor the loading.</summary>
internal static class Listeners
{
    public static void Tell(Action? listeners) => Tell(listeners, 0, static (listener, _) => listener());

    public static void Tell(Action<float>? listeners, float progress) =>
        Tell(listeners, progress, static (listener, progress) => listener(progress));

    public static void Tell(LoadDelegate? listeners, Loader loader) =>
        Tell(listeners, loader, static (listener, loader) => listener(loader));

    public static void Tell(LoadGroupDelegate? listeners, LoadGroup group) =>
        Tell(listeners, group, static (listener, group) => listener(group));

    private static void Tell<TListener, T>(TListener? listeners, T news, Action<TListener, T> call)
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
