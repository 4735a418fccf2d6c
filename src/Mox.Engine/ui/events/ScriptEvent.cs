namespace Engine;

/// <summary>An event that scripts can listen to: <c>button.onClick:AddListener(fn)</c>.</summary>
public sealed class ScriptEvent : ListenerList<Action>
{
    /// <summary>Calls every listener. From a script, the first error of one then reaches the script.</summary>
    public void Invoke() => CallEach(default(ValueTuple), static (listener, _) => listener());
}
