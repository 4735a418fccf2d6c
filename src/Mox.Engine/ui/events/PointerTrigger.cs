namespace Engine;

/// <summary>
/// Lets scripts listen to any UI event of its object. Events without a listener pass on to the objects above.
/// </summary>
public class PointerTrigger : UIComponent
{
    private Dictionary<UIEventKind, ScriptEvent<PointerEvent>>? _entries;

    /// <summary>The event of one kind: <c>trigger:On(Engine.UIEventKind.Drop):AddListener(fn)</c>.</summary>
    public ScriptEvent<PointerEvent> On(UIEventKind kind)
    {
        _entries ??= [];
        if (!_entries.TryGetValue(kind, out ScriptEvent<PointerEvent>? entry))
            _entries[kind] = entry = new ScriptEvent<PointerEvent>();
        return entry;
    }

    internal sealed override bool Receives(UIEventKind kind) =>
        _entries?.GetValueOrDefault(kind) is { IsEmpty: false } || base.Receives(kind);

    internal sealed override void Receive(UIEventKind kind, PointerEvent pointer)
    {
        _entries?.GetValueOrDefault(kind)?.Invoke(pointer);
        base.Receive(kind, pointer);
    }

    private protected override void DropListeners() => _entries = null;
}
