namespace Engine;

/// <summary>The functions that are called when something happens, in the order in which they were added.</summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    // Replaced on every change, so that a listener may add and remove listeners.
    private TListener[] _listeners = [];

    internal bool IsEmpty => _listeners.Length == 0;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes a function, however often it was added.</summary>
    public void RemoveListener(TListener listener) =>
        _listeners = Array.FindAll(_listeners, kept => !kept.Equals(listener));

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>A listener that fails is logged, and the others still run.</summary>
    private protected void CallEach<TArguments>(TArguments arguments, Action<TListener, TArguments> call)
    {
        foreach (TListener listener in _listeners)
        {
            try
            {
                call(listener, arguments);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
