using System.Runtime.InteropServices;
using Mox.Pool;

namespace Mox.CPNT;

/// <summary>An effect that sees a mesh as separate triangles, and so six vertices for each quad.</summary>
public abstract class StreamEffect : MeshEffect
{
    private protected const int QuadSize = 6;

    /// <summary>Adds the changed triangles to the emptied mesh.</summary>
    private protected abstract void Rewrite(Span<GraphicVertex> stream, GraphicMesh mesh);

    private protected sealed override void Apply(GraphicMesh mesh)
    {
        List<GraphicVertex> stream = ListPool<GraphicVertex>.Get();
        mesh.GetTriangleStream(stream);
        mesh.Clear();
        Rewrite(CollectionsMarshal.AsSpan(stream), mesh);
        ListPool<GraphicVertex>.Release(stream);
    }
}
