namespace Engine;

/// <summary>
/// The triangles of a mesh, such as the ground's. It is a surface, which rays hit only from the front.
/// </summary>
public sealed class MeshCollider : Collider
{
    private MeshShape? _shape;
    private Matrix4x4 _toWorld;
    private Matrix4x4 _toLocal;

    /// <summary>The mesh, in the object's own space. Without one it is never found.</summary>
    public Mesh? mesh { get; set => Change(ref field, value); }

    internal override Bounds? Place()
    {
        Use(mesh?.Shape);
        _toWorld = transform.LocalToWorld;
        return Matrix4x4.Invert(_toWorld, out _toLocal) ? _shape?.Triangles?.Bounds.Transformed(_toWorld) : null;
    }

    // The direction is left as long as the scale makes it, so that distances along it stay in world units.
    internal override float Intersect(in Ray ray, float limit) => _shape!.Triangles!.Intersect(
        Vector3.Transform(ray.origin, _toLocal), Vector3.TransformNormal(ray.direction, _toLocal), limit);

    internal override bool Touches(Vector3 sphereCenter, float sphereRadius)
    {
        var search = new TouchSearch(this, sphereCenter, sphereRadius);
        _shape!.Triangles!.Search(ref search);
        return search.HasTouched;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Use(null);
    }

    private void Use(MeshShape? shape)
    {
        if (_shape == shape)
            return;
        _shape?.Users.Remove(this);
        _shape = shape;
        shape?.Users.Add(this);
    }

    // An uneven scale would make an ellipsoid of the sphere, so it is the mesh that is brought into the world.
    private struct TouchSearch(MeshCollider collider, Vector3 center, float radius) : ITreeSearch
    {
        public bool HasTouched { get; private set; }
        public readonly float Limit => HasTouched ? float.NegativeInfinity : radius * radius;

        public readonly float DistanceTo(in Bounds box) => box.Transformed(collider._toWorld).DistanceSquaredTo(center);

        public void Visit(int item)
        {
            Triangle triangle = collider._shape!.Triangles![item].Transformed(collider._toWorld);
            HasTouched = Vector3.Distance(triangle.ClosestPoint(center), center) <= radius;
        }
    }
}
