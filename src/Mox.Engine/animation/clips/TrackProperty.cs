namespace Engine;

/// <summary>The part of a node's local placement that a track drives.</summary>
internal enum TrackProperty
{
    Position,
    Rotation,
    Scale,
}
