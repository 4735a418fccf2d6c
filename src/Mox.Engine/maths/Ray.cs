namespace Engine;

/// <summary>A half line. Its direction has unit length, so a distance along it is in world units.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 direction { get; } = direction.Normalized();

    /// <summary>The point so many world units along it.</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
