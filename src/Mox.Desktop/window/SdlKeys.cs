using SDL;
using static SDL.SDL_Keycode;

namespace Mox.Desktop;

/// <summary>Translates SDL's keys and mouse buttons; those that the engine has no code for become none.</summary>
internal static class SdlKeys
{
    public static Key FromMouse(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
        SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
        SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
        _ => Key.None,
    };

    public static Key FromKeyboard(SDL_Keycode code) => code switch
    {
        <= SDLK_DELETE => (Key)code,
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(code - SDLK_KP_1),
        SDLK_KP_0 => Key.Keypad0,
        SDLK_KP_ENTER => Key.KeypadEnter,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_RIGHT => Key.Right,
        SDLK_LEFT => Key.Left,
        SDLK_INSERT => Key.Insert,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RALT => Key.RightAlt,
        SDLK_LALT => Key.LeftAlt,
        SDLK_RGUI => Key.RightCommand,
        SDLK_LGUI => Key.LeftCommand,
        _ => Key.None,
    };
}
