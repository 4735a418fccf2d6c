namespace Engine;

/// <summary>A box that moves, turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _worldCenter;
    private Vector3 _extents;
    private Quaternion _toLocal;

    /// <summary>Its middle, in the object's own space.</summary>
    public Vector3 center { get; set => Change(ref field, value); }

    /// <summary>The lengths of its edges, in the object's own space.</summary>
    public Vector3 size { get; set => Change(ref field, value); } = Vector3.One;

    internal override Bounds? Place()
    {
        _worldCenter = transform.TransformPoint(center);
        _extents = Vector3.Abs(size * transform.worldScale) / 2;
        _toLocal = Quaternion.Conjugate(transform.rotation);

        var turn = Matrix4x4.CreateFromQuaternion(transform.rotation);
        return Bounds.Around(_worldCenter, Bounds.Around(default, _extents).Transformed(turn).extents);
    }

    internal override float Intersect(in Ray ray, float limit)
    {
        // The margin takes in a ray that runs exactly along a face.
        var probe = new BoxProbe(_toLocal.Rotate(ray.origin - _worldCenter), _toLocal.Rotate(ray.direction));
        float entry = probe.Enter(Bounds.Around(default, _extents * (1 + 2e-7f)));
        return entry >= 0 ? entry : float.PositiveInfinity;
    }

    internal override bool Touches(Vector3 sphereCenter, float sphereRadius) =>
        Bounds.Around(default, _extents).DistanceSquaredTo(_toLocal.Rotate(sphereCenter - _worldCenter))
        <= sphereRadius * sphereRadius;
}
