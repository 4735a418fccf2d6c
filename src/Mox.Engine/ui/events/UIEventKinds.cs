namespace Engine;

internal static class UIEventKinds
{
    /// <summary>
    /// Such an event also reaches what has been switched off since the beginning, so that nothing sticks.
    /// </summary>
    public static bool EndsAnother(this UIEventKind kind) =>
        kind is UIEventKind.Release or UIEventKind.DragEnd or UIEventKind.PointerLeave or UIEventKind.Deselect;
}
