namespace Engine;

/// <summary>A line of <see cref="DebugDraw"/>, in world space.</summary>
internal readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
