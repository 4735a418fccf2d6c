namespace Engine;

/// <summary>A cylinder with round ends that stands along its object's y axis: the usual shape of a character.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    /// <summary>Its length from tip to tip, in the object's own space. It is never shorter than it is wide.</summary>
    public float height { get; set => Change(ref field, value); } = 2;

    private protected override Capsule Shape(Vector3 worldCenter, Vector3 scale)
    {
        float worldRadius = MathF.Abs(radius) * MathF.Max(scale.X, scale.Z);
        Vector3 toEnd = transform.up * MathF.Max(height * scale.Y / 2 - worldRadius, 0);
        return new Capsule(worldCenter - toEnd, worldCenter + toEnd, worldRadius);
    }
}
