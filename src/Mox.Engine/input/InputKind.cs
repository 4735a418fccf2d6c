/*
 * InputState.Apply switches on these; KeyRepeat, Text and Composition change nothing there.
 */
namespace Engine;

internal enum InputKind
{
    KeyDown,
    KeyRepeat,
    KeyUp,
    PointerMove,
    Wheel,
    Text,
    Composition,
}
