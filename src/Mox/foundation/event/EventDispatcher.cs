using System.Collections;

namespace Mox.Event;

/// <summary>
/// Listeners by event name. Those without arguments run first, then those that take the name and the payload, each
/// kind in the order of adding. Only <see cref="DispatchLate"/> may be called off the main thread; listeners always
/// run on it, and never under the lock.
/// </summary>
internal class EventDispatcher<TName> where TName : notnull
{
    private readonly Lock _lock = new();
    private readonly Dictionary<TName, EventItem> _events = [];
    private readonly Queue<DeferredEvent> _queue = [];
    private long _lastSerial;

    public void AddListener(TName name, Action? listener)
    {
        lock (_lock)
            FindOrAdd(name).action += listener;
    }

    public void AddListener(TName name, Action<TName, object?>? listener)
    {
        lock (_lock)
            FindOrAdd(name).action2 += listener;
    }

    public void RemoveListener(TName name, Action? listener)
    {
        lock (_lock)
            _events.GetValueOrDefault(name)?.action -= listener;
    }

    public void RemoveListener(TName name, Action<TName, object?>? listener)
    {
        lock (_lock)
            _events.GetValueOrDefault(name)?.action2 -= listener;
    }

    /// <summary>Drops the deferred events too.</summary>
    public void RemoveAllListener()
    {
        lock (_lock)
        {
            _queue.Clear();
            _events.Clear();
        }
    }

    public void Dispatch(TName name, object? payload = null)
    {
        EventItem? item = Find(name);
        item?.action?.Invoke();
        item?.action2?.Invoke(name, payload);
    }

    /// <summary>
    /// Keeps an event for the next <see cref="LocalUpdate"/>. It reaches the listeners that it has now, with the
    /// array {name, payload} as its payload.
    /// </summary>
    public void DispatchLate(TName name, object? payload = null)
    {
        lock (_lock)
        {
            if (_events.TryGetValue(name, out EventItem? item))
                _queue.Enqueue(new(++_lastSerial, name, [name, payload], item.action, item.action2));
        }
    }

    /// <summary>
    /// Runs the events deferred so far. When a listener throws, those behind it wait for the next call.
    /// </summary>
    public virtual void LocalUpdate()
    {
        long last = Volatile.Read(ref _lastSerial);
        while (TryTake(last, out DeferredEvent deferred))
        {
            deferred.action?.Invoke();
            deferred.action2?.Invoke(deferred.name, deferred.args);
        }
    }

    /// <summary>A routine that runs one listener a step, and then raises <paramref name="finish"/>.</summary>
    public IEnumerator DispatchEach(TName name, object? payload, TName finish)
    {
        EventItem? item = Find(name);
        foreach (Action listener in Delegate.EnumerateInvocationList(item?.action))
        {
            listener();
            yield return null;
        }

        foreach (Action<TName, object?> listener in Delegate.EnumerateInvocationList(item?.action2))
        {
            listener(name, payload);
            yield return null;
        }

        Dispatch(finish, payload);
    }

    private EventItem? Find(TName name)
    {
        lock (_lock)
            return _events.GetValueOrDefault(name);
    }

    private EventItem FindOrAdd(TName name) =>
        _events.TryGetValue(name, out EventItem? item) ? item : _events[name] = new EventItem();

    private bool TryTake(long lastSerial, out DeferredEvent deferred)
    {
        lock (_lock)
            return _queue.TryPeek(out deferred) && deferred.Serial <= lastSerial && _queue.TryDequeue(out _);
    }

    private sealed class EventItem
    {
        public Action? action;
        public Action<TName, object?>? action2;
    }

    private readonly record struct DeferredEvent(
        long Serial, TName name, object?[] args, Action? action, Action<TName, object?>? action2);
}
