namespace Engine;

/// <summary>The pointer at the moment of a UI event. The next event reuses it, so copy what you want to keep.</summary>
public sealed class PointerEvent
{
    /// <summary>In pixels from the bottom left of the screen.</summary>
    public Vector2 position { get; set; }

    /// <summary>The pointer's last move, in pixels. The first move of a drag counts from the press.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the button last went down.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>How many notches the wheel turned; away from the player is +y.</summary>
    public Vector2 wheel { get; set; }

    /// <summary>
    /// The camera of the canvas that was last pressed; nil for a canvas that is drawn over the screen.
    /// </summary>
    public Camera? camera { get; set; }

    /// <summary>The object of the topmost graphic under the pointer, or nil.</summary>
    public SceneObject? hit { get; set; }

    /// <summary>The object that is being dragged, or nil.</summary>
    public SceneObject? dragged { get; set; }
}
