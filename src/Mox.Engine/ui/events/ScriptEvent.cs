namespace Engine;

/// <summary>An event that scripts can listen to: <c>button.onClick:AddListener(fn)</c>.</summary>
public sealed class ScriptEvent : ListenerList<Action>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke() => CallEach(default(ValueTuple), static (listener, _) => listener());
}

/// <summary>An event that hands its listeners a value.</summary>
public class ScriptEvent<T> : ListenerList<Action<T>>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke(T value) => CallEach(value, static (listener, value) => listener(value));
}

/// <summary>An event that hands its listeners two values.</summary>
public class ScriptEvent<T1, T2> : ListenerList<Action<T1, T2>>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke(T1 first, T2 second) =>
        CallEach((first, second), static (listener, values) => listener(values.first, values.second));
}
