namespace Engine;

/// <summary>What the pointer and the keyboard have to do with the UI.</summary>
public static class UIInput
{
    /// <summary>
    /// Whether the pointer is over a graphic that takes it, or in a press that began on one. Ask this before treating a
    /// click as one on the map.
    /// </summary>
    public static bool pointerIsOverUI => UI.Events.PressBeganOnUI || ObjectAt(Input.pointerPosition) is not null;

    /// <summary>The object that the keyboard goes to, or nil. A press on a control selects that control.</summary>
    public static SceneObject? selected
    {
        get => UI.Events.Selected;
        set => UI.Events.Select(value);
    }

    /// <summary>How many pixels a pressed pointer must move before a drag begins; 10 at first.</summary>
    public static float dragThreshold
    {
        get => UI.Events.DragThreshold;
        set => UI.Events.DragThreshold = value;
    }

    private static UISystem UI => World.Current.UI;

    /// <summary>The object of the topmost graphic that takes the pointer at a point of the screen, or nil.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => UI.HitTest(screenPoint)?.sceneObject;

    /// <summary>Gives an event to the components of one object, as if the player had caused it.</summary>
    public static void Send(SceneObject? target, UIEventKind kind, PointerEvent? pointer = null) =>
        EventRouter.Send(target, kind, pointer ?? new PointerEvent());
}
