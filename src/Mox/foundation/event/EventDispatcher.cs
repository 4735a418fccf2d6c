using System.Collections;

namespace Mox.Event;

/// <summary>
/// Listeners by event name. Those without arguments run first, then those that take the name and the payload, each
/// kind in the order of adding. Only <see cref="DispatchLate"/> may be called off the main thread; listeners always
/// run on it, and never under the lock. Every listener of an event runs, whatever the others do: an error is logged
/// and costs only the listener that raised it.
/// </summary>
internal class EventDispatcher<TName> where TName : notnull
{
    private readonly Lock _lock = new();
    private readonly Dictionary<TName, EventItem> _events = [];
    private readonly Queue<DeferredEvent> _queue = [];
    private long _lastSerial;

    // The last serial that a pump has seen, on the main thread.
    private long _pumpedSerial;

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

    /// <summary>Whether anything listens to the event.</summary>
    public bool HasListener(TName name) => Find(name) is { action: not null } or { action2: not null };

    public void Dispatch(TName name, object? payload = null) => Run(Find(name), name, payload);

    /// <summary>
    /// Keeps an event for the next <see cref="LocalUpdate"/>. It reaches the listeners that it has now, with the
    /// array {name, payload} as its payload.
    /// </summary>
    /// <param name="name">The event.</param>
    /// <param name="payload">What its listeners get, after its name.</param>
    /// <param name="source">What the event tells of, when <see cref="DropLate"/> may take it back.</param>
    public void DispatchLate(TName name, object? payload = null, object? source = null)
    {
        lock (_lock)
        {
            if (_events.TryGetValue(name, out EventItem? item))
                _queue.Enqueue(new(++_lastSerial, name, [name, payload], item.action, item.action2, source));
        }
    }

    /// <summary>Takes back the deferred events of a source that have not run yet; the others keep their order.</summary>
    public void DropLate(object source)
    {
        lock (_lock)
        {
            for (int count = _queue.Count; count > 0; count--)
            {
                DeferredEvent deferred = _queue.Dequeue();
                if (deferred.source != source)
                    _queue.Enqueue(deferred);
            }
        }
    }

    /// <summary>Runs the events deferred so far; those deferred meanwhile wait for the next call.</summary>
    public virtual void LocalUpdate()
    {
        // Nothing deferred since the last pump: no need to take the lock.
        long last = Volatile.Read(ref _lastSerial);
        if (last == _pumpedSerial)
            return;

        _pumpedSerial = last;
        while (TryTake(last, out DeferredEvent deferred))
        {
            RunEach(deferred.action, static (listener, _) => listener(), default(TName)!, null);
            RunEach(deferred.action2, static (listener, each) => listener(each.Name, each.Payload), deferred.name,
                deferred.args);
        }
    }

    /// <summary>A routine that runs one listener a step, and then raises <paramref name="finish"/>.</summary>
    public IEnumerator DispatchEach(TName name, object? payload, TName finish)
    {
        EventItem? item = Find(name);
        foreach (Action listener in Delegate.EnumerateInvocationList(item?.action))
        {
            RunEach(listener, static (listener, _) => listener(), name, payload);
            yield return null;
        }

        foreach (Action<TName, object?> listener in Delegate.EnumerateInvocationList(item?.action2))
        {
            RunEach(listener, static (listener, each) => listener(each.Name, each.Payload), name, payload);
            yield return null;
        }

        Dispatch(finish, payload);
    }

    // The list of those that take the name and the payload is read after the others have run, so that their
    // changes to it count for this event.
    private static void Run(EventItem? item, TName name, object? payload)
    {
        if (item is null)
            return;
        RunEach(item.action, static (listener, _) => listener(), name, payload);
        RunEach(item.action2, static (listener, each) => listener(each.Name, each.Payload), name, payload);
    }

    /// <summary>Calls every listener of a list in order. An error is logged, and costs only its listener.</summary>
    private static void RunEach<TListener>(
        TListener? listeners, Action<TListener, (TName Name, object? Payload)> call, TName name, object? payload)
        where TListener : Delegate
    {
        foreach (TListener listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(listener, (name, payload));
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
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
        long Serial, TName name, object?[] args, Action? action, Action<TName, object?>? action2, object? source);
}
