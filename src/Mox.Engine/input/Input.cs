namespace Engine;

/// <summary>The keyboard and the mouse, as they are in this frame. Mouse buttons are keys.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    /// <summary>The pointer, in pixels from the bottom left of the screen.</summary>
    public static Vector2 pointerPosition => State.Pointer;

    /// <summary>How many notches the wheel turned in this frame; away from the player is +y.</summary>
    public static Vector2 wheel => State.Wheel;

    /// <summary>Whether the key is held.</summary>
    public static bool GetKey(Key key) => State.Held.Contains(key);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool GetKeyDown(Key key) => State.Pressed.Contains(key);

    /// <summary>Whether the key came up in this frame.</summary>
    public static bool GetKeyUp(Key key) => State.Released.Contains(key);

    /// <summary>
    /// -1, 0 or 1 on the axis "Horizontal" (A, D, left, right) or "Vertical" (S, W, down, up). It is 0 while the player
    /// types into an input field.
    /// </summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        "Vertical" => Either(Key.W, Key.Up) - Either(Key.S, Key.Down),
        _ => throw new ArgumentException($"There is no axis \"{name}\"; expected \"Horizontal\" or \"Vertical\"."),
    };

    private static int Either(Key first, Key second) => !State.IsTyping && (GetKey(first) || GetKey(second)) ? 1 : 0;
}
