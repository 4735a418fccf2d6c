using Mox.Util;

namespace Mox.Nav;

/// <summary>
/// Questions to the navigation mesh. A 2D point (x, y) stands for the world's (x, height, y). In an area mask, bit n
/// stands for area n, and -1 for all areas.
/// </summary>
public static partial class NavUtil
{
    private const float AreaProbeDistance = 1;

    /// <summary>The nearest point of the mesh within the distance, or the source itself when there is none.</summary>
    public static Vector3 GetCloserPoint(Vector3 source, float distance, int mask) =>
        Navigation.Current.Sample(source, distance, mask)?.Position ?? source;

    /// <summary>Whether the mesh has a point within the distance.</summary>
    public static bool IsValid(Vector3 source, float distance, int mask) =>
        Navigation.Current.Sample(source, distance, mask) is not null;

    /// <summary>Whether the mesh has a point within the distance of this one at height 0.</summary>
    public static bool IsValid2D(Vector2 source, float distance, int mask) =>
        IsValid(V2Util.V2ToV3(source), distance, mask);

    /// <summary>The mask of the area at a point; 0 when the mesh is more than 1 unit away.</summary>
    public static int GetPosAreaMask(Vector3 source) =>
        Navigation.Current.Sample(source, AreaProbeDistance, Navigation.AllAreas)?.AreaMask ?? 0;

    /// <summary>The mask of the area at a point at height 0; 0 when the mesh is more than 1 unit away.</summary>
    public static int GetPosAreaMask2D(Vector2 source) => GetPosAreaMask(V2Util.V2ToV3(source));

    /// <summary>
    /// The height of the mesh's nearest point to this one at height 0; 0 when the area mask has none.
    /// </summary>
    public static float Get3DY(Vector2 source, int area) =>
        GetCloserPoint(V2Util.V2ToV3(source), float.MaxValue, area).Y;

    /// <summary>
    /// Moves a node to a 2D point at its present height, and from there onto the area mask's nearest point.
    /// </summary>
    public static void SetPos2D(Transform tf, Vector2 pos, int area) =>
        tf.position = GetCloserPoint(V2Util.V2ToV3(pos, tf.position.Y), float.MaxValue, area);

    /// <summary>The number of the area with this name in Engine.json, or -1.</summary>
    public static int NameToArea(string name) => Navigation.FindArea(name);

    /// <summary>The sum of the named areas' bits. Name each area once; an unknown name counts as area 31.</summary>
    public static int GetAreaMask(string[] area) => area.Aggregate(0, (mask, name) => mask + (1 << NameToArea(name)));

    /// <summary>The mask of every area but those named.</summary>
    public static int GetAreaNotMask(string[] area) => ~GetAreaMask(area);

    /// <summary>A new mesh with the navigation mesh's triangles, in world space.</summary>
    public static Mesh ExportMesh()
    {
        NavGraph graph = Navigation.Current.Graph;
        return new Mesh { vertices = [.. graph.Vertices], triangles = [.. graph.Corners] };
    }

    /// <summary>
    /// A new object with a collider in the shape of the navigation mesh, for picking points on the ground.
    /// </summary>
    public static SceneObject CreateMeshGO(string name)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<MeshCollider>().mesh = ExportMesh();
        return holder;
    }
}
