namespace Engine;

/// <summary>How a mesh hangs on its joints.</summary>
internal sealed class Skin
{
    /// <summary>The mesh has its joints and weights already, and names no joint beyond the bind poses.</summary>
    public Skin(Mesh mesh, Matrix4x4[] bindPoses)
    {
        BindPoses = bindPoses;
        Reaches = new Bounds?[bindPoses.Length];
        for (int i = 0; i < mesh.Joints.Length; i++)
        {
            Vector3 vertex = mesh.vertices[i];
            for (int slot = 0; slot < 4; slot++)
            {
                if (mesh.Weights[i][slot] <= 0)
                    continue;
                ref Bounds? reach = ref Reaches[(int)mesh.Joints[i][slot]];
                reach = reach?.Including(vertex) ?? new Bounds(vertex, vertex);
            }
        }
    }

    /// <summary>
    /// For each joint, the way from the mesh's space into the joint's, in the pose it was modelled in.
    /// </summary>
    public Matrix4x4[] BindPoses { get; }

    /// <summary>
    /// For each joint, the box in the mesh's space around the vertices that it moves, if it moves any.
    /// </summary>
    public Bounds?[] Reaches { get; }
}
