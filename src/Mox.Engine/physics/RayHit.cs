namespace Engine;

/// <summary>Where a ray has met a collider.</summary>
internal readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);
