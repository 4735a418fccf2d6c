namespace Engine;

/// <summary>One thing that the player did. Mouse buttons are keys.</summary>
/// <param name="Kind">What happened, and so which of the other values mean something.</param>
/// <param name="Key">The key that went down, repeated or came up.</param>
/// <param name="Vector">
/// Where the pointer moved to, in pixels from the bottom left; or how far the wheel turned.
/// </param>
/// <param name="Text">What was typed, or what an input method is still composing.</param>
internal readonly record struct InputEvent(
    InputKind Kind, Key Key = Key.None, Vector2 Vector = default, string Text = "")
{
    /// <summary>Whether Shift was held at that moment. The input state fills this in.</summary>
    public bool WithShift { get; init; }

    /// <summary>Likewise for Control or Command, but not with Alt: some keyboards type characters that way.</summary>
    public bool WithControl { get; init; }
}
