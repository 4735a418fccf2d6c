namespace Engine;

/// <summary>A ball. It grows with the largest of its object's three scales.</summary>
public sealed class SphereCollider : RoundCollider
{
    private protected override Capsule Shape(Vector3 worldCenter, Vector3 scale) =>
        new(worldCenter, worldCenter, MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
