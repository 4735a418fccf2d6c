namespace Engine;

/// <summary>
/// A place on a <see cref="NavGraph"/>, with the triangle that tells it from the floors above and below.
/// </summary>
internal readonly record struct NavPoint(Vector3 Position, int Triangle);
