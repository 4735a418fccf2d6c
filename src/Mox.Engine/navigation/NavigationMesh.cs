namespace Engine;

/// <summary>
/// Triangles to walk on, each in an area: a glTF file imported with "kind": "navmesh". A <see cref="NavSurface"/>
/// lays it into the world.
/// </summary>
public sealed class NavigationMesh : Asset
{
    /// <param name="vertices">As exported: they may repeat.</param>
    /// <param name="corners">Three indices of vertices for each triangle, wound either way.</param>
    /// <param name="areas">The number of each triangle's area.</param>
    internal NavigationMesh(Vector3[] vertices, int[] corners, byte[] areas)
    {
        Vertices = vertices;
        Corners = corners;
        Areas = areas;
    }

    internal Vector3[] Vertices { get; }
    internal int[] Corners { get; }
    internal byte[] Areas { get; }
}
