namespace Engine;

/// <summary>An event that hands its listeners a value.</summary>
public class ScriptEvent<T> : ListenerList<Action<T>>
{
    /// <summary>Calls every listener. From a script, the first error of one then reaches the script.</summary>
    public void Invoke(T value) => CallEach(value, static (listener, value) => listener(value));
}
