/*
 * Subscribes to the event that a subclass finds for its control, passes values through the
 * overridable Report to the script's callback, and unsubscribes when listeners are dropped.
 */
namespace Mox.UI;

/// <summary>Calls a script when the value of a control changes.</summary>
public abstract class UIValueListener<T> : Component
{
    private ScriptEvent<T>? _source;

    /// <summary>Called with the new value.</summary>
    public Action<T>? onChange { internal get; set; }

    protected override void OnCreate()
    {
        _source = FindSource();
        _source.AddListener(Report);
    }

    private protected abstract ScriptEvent<T> FindSource();

    private protected virtual void Report(T value) => onChange?.Invoke(value);

    private protected InvalidOperationException Missing(string what) =>
        new($"The {GetType().Name} of \"{name}\" needs {what}.");

    private protected override void DropListeners()
    {
        // _source is null here if FindSource threw in OnCreate or the listeners were already
        // dropped.
        _source?.RemoveListener(Report);
        _source = null;
        onChange = null;
    }
}
