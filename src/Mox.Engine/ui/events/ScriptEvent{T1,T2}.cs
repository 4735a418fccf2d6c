namespace Engine;

/// <summary>An event that hands its listeners two values.</summary>
public class ScriptEvent<T1, T2> : ListenerList<Action<T1, T2>>
{
    /// <summary>Calls every listener. From a script, the first error of one then reaches the script.</summary>
    public void Invoke(T1 first, T2 second) =>
        CallEach((first, second), static (listener, values) => listener(values.first, values.second));
}
