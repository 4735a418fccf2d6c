namespace Engine;

/// <summary>A point of the navigation mesh and the bit of its area.</summary>
internal readonly record struct NavHit(Vector3 Position, int AreaMask);
