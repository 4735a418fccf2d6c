using Mox.Event;

namespace Mox.Load;

/// <summary><see cref="Listeners"/> for the callback types of loading.</summary>
internal static class LoadListeners
{
    public static void Tell(LoadDelegate? listeners, Loader loader) =>
        Listeners.Tell(listeners, loader, static (listener, loader) => listener(loader));

    public static void Tell(LoadGroupDelegate? listeners, LoadGroup group) =>
        Listeners.Tell(listeners, group, static (listener, group) => listener(group));
}
