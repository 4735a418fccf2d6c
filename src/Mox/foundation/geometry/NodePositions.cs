using System.Runtime.InteropServices;

namespace Mox.Util;

/// <summary>Reads the points that an author has laid out with nodes, allocating nothing.</summary>
internal static class NodePositions
{
    private static readonly List<Vector3> Positions = [];

    /// <summary>The world positions of the nodes that are not missing. They last until the next call.</summary>
    public static ReadOnlySpan<Vector3> Of(Transform?[] nodes)
    {
        Positions.Clear();
        foreach (Transform? node in nodes)
        {
            if (node is { IsAlive: true })
                Positions.Add(node.position);
        }

        return CollectionsMarshal.AsSpan(Positions);
    }
}
