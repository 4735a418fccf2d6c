using Mox.Base;

namespace Mox.Event;

/// <summary>The event bus: it carries named events from the framework to scripts, and between scripts.</summary>
public sealed class EventManager : USingleton<EventManager>
{
    private readonly EventDispatcher<string> _dispatcher = new();

    /// <summary>Adds a listener without arguments. One that is added twice runs twice.</summary>
    public static void Add(string name, Action listener) => Running._dispatcher.AddListener(name, listener);

    /// <summary>Takes back one <see cref="Add"/>.</summary>
    public static void Remove(string name, Action listener) => Instance?._dispatcher.RemoveListener(name, listener);

    /// <summary>
    /// Adds a listener that gets the event's name and payload. These run after those without arguments.
    /// </summary>
    public static void Add2(string name, Action<string, object?> listener) =>
        Running._dispatcher.AddListener(name, listener);

    /// <summary>Takes back one <see cref="Add2"/>.</summary>
    public static void Remove2(string name, Action<string, object?> listener) =>
        Instance?._dispatcher.RemoveListener(name, listener);

    /// <summary>
    /// Runs an event's listeners now, every one of them. The first error of a listener then reaches the caller.
    /// </summary>
    public static void Dispatch(string name, object? payload = null) => Instance?._dispatcher.Dispatch(name, payload);

    /// <summary>Raises an event of the framework's own: a listener's error is logged, and reaches no caller.</summary>
    internal static void Raise(string name, object? payload = null) => Instance?._dispatcher.Dispatch(name, payload);
}
