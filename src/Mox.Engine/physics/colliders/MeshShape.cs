namespace Engine;

/// <summary>A mesh as its colliders see it: one tree for all of them, built when the first is asked.</summary>
internal sealed class MeshShape(Mesh mesh)
{
    private TriangleTree? _triangles;

    /// <summary>The running colliders that have placed it in the world.</summary>
    public HashSet<Collider> Users { get; } = [];

    /// <summary>Null when the mesh is faulty or destroyed.</summary>
    public TriangleTree? Triangles =>
        _triangles ??= mesh is { IsAlive: true, IsValid: true } ? new(mesh.vertices, mesh.triangles) : null;

    public void Invalidate()
    {
        _triangles = null;
        foreach (Collider user in Users)
            user.Invalidate();
    }
}
