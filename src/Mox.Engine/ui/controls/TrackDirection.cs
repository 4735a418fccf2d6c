namespace Engine;

/// <summary>The way in which the handle of a slider or scroll bar moves as its value grows.</summary>
public enum TrackDirection
{
    Right,
    Left,
    Up,
    Down,
}
