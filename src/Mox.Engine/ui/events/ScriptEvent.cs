namespace Engine;

/// <summary>An event that scripts can listen to: <c>button.onClick:AddListener(fn)</c>.</summary>
public sealed class ScriptEvent : ListenerList<Action>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke() => CallEach(default(ValueTuple), static (listener, _) => listener());
}
