namespace Engine;

/// <summary>One direction of a <see cref="NavConnection"/>, with both ends set down on the mesh.</summary>
internal readonly record struct NavJump(NavPoint From, NavPoint To);
