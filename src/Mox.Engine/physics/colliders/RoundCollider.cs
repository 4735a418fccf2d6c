namespace Engine;

/// <summary>
/// What spheres and capsules have in common. They stay round however unevenly their object is scaled.
/// </summary>
public abstract class RoundCollider : Collider
{
    private Capsule _shape;

    private protected RoundCollider()
    {
    }

    /// <summary>Its middle, in the object's own space.</summary>
    public Vector3 center { get; set => Change(ref field, value); }

    /// <summary>Its radius, in the object's own space.</summary>
    public float radius { get; set => Change(ref field, value); } = 0.5f;

    internal sealed override Bounds? Place()
    {
        _shape = Shape(transform.TransformPoint(center), Vector3.Abs(transform.worldScale));
        return _shape.Bounds;
    }

    internal sealed override float Intersect(in Ray ray, float limit) => _shape.Intersect(ray);

    internal sealed override bool Touches(Vector3 sphereCenter, float sphereRadius) =>
        _shape.Touches(sphereCenter, sphereRadius);

    private protected abstract Capsule Shape(Vector3 worldCenter, Vector3 scale);
}
