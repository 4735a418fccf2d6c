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
    private readonly Dictionary<TName, Listeners> _events = [];
    private readonly Queue<DeferredEvent> _queue = [];
    private long _lastSerial;

    public void AddListener(TName name, Action? listener)
    {
        lock (_lock)
            FindOrAdd(name).Plain += listener;
    }

    public void AddListener(TName name, Action<TName, object?>? listener)
    {
        lock (_lock)
            FindOrAdd(name).WithPayload += listener;
    }

    public void RemoveListener(TName name, Action? listener)
    {
        lock (_lock)
            _events.GetValueOrDefault(name)?.Plain -= listener;
    }

    public void RemoveListener(TName name, Action<TName, object?>? listener)
    {
        lock (_lock)
            _events.GetValueOrDefault(name)?.WithPayload -= listener;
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
        Listeners? listeners = Find(name);
        listeners?.Plain?.Invoke();
        listeners?.WithPayload?.Invoke(name, payload);
    }

    /// <summary>
    /// Keeps an event for the next <see cref="LocalUpdate"/>. It reaches the listeners that it has now, with the
    /// array {name, payload} as its payload.
    /// </summary>
    public void DispatchLate(TName name, object? payload = null)
    {
        lock (_lock)
        {
            if (_events.TryGetValue(name, out Listeners? listeners))
                _queue.Enqueue(new(++_lastSerial, name, [name, payload], listeners.Plain, listeners.WithPayload));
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
            deferred.Plain?.Invoke();
            deferred.WithPayload?.Invoke(deferred.Name, deferred.Args);
        }
    }

    /// <summary>A routine that runs one listener a step, and then raises <paramref name="finish"/>.</summary>
    public IEnumerator DispatchEach(TName name, object? payload, TName finish)
    {
        Listeners? listeners = Find(name);
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners?.Plain))
        {
            listener();
            yield return null;
        }

        foreach (Action<TName, object?> listener in Delegate.EnumerateInvocationList(listeners?.WithPayload))
        {
            listener(name, payload);
            yield return null;
        }

        Dispatch(finish, payload);
    }

    private Listeners? Find(TName name)
    {
        lock (_lock)
            return _events.GetValueOrDefault(name);
    }

    private Listeners FindOrAdd(TName name) =>
        _events.TryGetValue(name, out Listeners? listeners) ? listeners : _events[name] = new Listeners();

    private bool TryTake(long lastSerial, out DeferredEvent deferred)
    {
        lock (_lock)
            return _queue.TryPeek(out deferred) && deferred.Serial <= lastSerial && _queue.TryDequeue(out _);
    }

    private sealed class Listeners
    {
        public Action? Plain;
        public Action<TName, object?>? WithPayload;
    }

    private readonly record struct DeferredEvent(
        long Serial, TName Name, object?[] Args, Action? Plain, Action<TName, object?>? WithPayload);
}
