namespace Engine;

/// <summary>Collects the player's input between frames and holds it still for the length of one.</summary>
internal sealed class InputState
{
    private List<InputEvent> _posted = [];

    /// <summary>This frame's events in order: a whole click can fall between two frames.</summary>
    public List<InputEvent> Events { get; private set; } = [];

    public HashSet<Key> Held { get; } = [];
    public HashSet<Key> Pressed { get; } = [];
    public HashSet<Key> Released { get; } = [];
    public Vector2 Pointer { get; private set; }
    public Vector2 Wheel { get; private set; }

    /// <summary>True while the keyboard is typing into a field, and so must not steer the game.</summary>
    public bool IsTyping { get; set; }

    public bool IsShiftHeld => IsEitherHeld(Key.LeftShift, Key.RightShift);

    private bool IsControlHeld => !IsEitherHeld(Key.LeftAlt, Key.RightAlt)
        && (IsEitherHeld(Key.LeftControl, Key.RightControl) || IsEitherHeld(Key.LeftCommand, Key.RightCommand));

    /// <summary>Queues an event for the next frame.</summary>
    public void Post(InputEvent input) => _posted.Add(input);

    public void BeginFrame()
    {
        Events.Clear();
        (Events, _posted) = (_posted, Events);
        Pressed.Clear();
        Released.Clear();
        Wheel = default;

        for (int i = 0; i < Events.Count; i++)
        {
            Apply(Events[i]);
            Events[i] = Events[i] with { WithShift = IsShiftHeld, WithControl = IsControlHeld };
        }
    }

    private bool IsEitherHeld(Key left, Key right) => Held.Contains(left) || Held.Contains(right);

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.KeyDown when Held.Add(input.Key):
                Pressed.Add(input.Key);
                break;
            case InputKind.KeyUp when Held.Remove(input.Key):
                Released.Add(input.Key);
                break;
            case InputKind.PointerMove:
                Pointer = input.Vector;
                break;
            case InputKind.Wheel:
                Wheel += input.Vector;
                break;
        }
    }
}
