namespace Engine;

/// <summary>An event that hands its listeners a value.</summary>
public class ScriptEvent<T> : ListenerList<Action<T>>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke(T value) => CallEach(value, static (listener, value) => listener(value));
}
