using Mox.Util;

namespace Mox.CPNT;

/// <summary>Cuts every quad of a graphic in two, and gives each half a blend of its own.</summary>
public abstract class QuadGradient : StreamEffect
{
    private protected static GraphicVertex Paint(in GraphicVertex corner, Color32 color) =>
        corner with { color = color };

    private protected static GraphicVertex Between(in GraphicVertex a, in GraphicVertex b, Color32 color) =>
        new() { position = (a.position + b.position) / 2, uv0 = (a.uv0 + b.uv0) / 2, color = color };

    /// <summary>Adds a quad as two triangles that share no vertex.</summary>
    private protected static void Add(GraphicMesh mesh, params ReadOnlySpan<GraphicVertex> corners) =>
        mesh.AddTriangleStream([corners[0], corners[1], corners[2], corners[2], corners[3], corners[0]]);

    /// <summary>Adds the two halves of the quad with these corners.</summary>
    private protected abstract void Split(
        GraphicMesh mesh, GraphicVertex topLeft, GraphicVertex topRight, GraphicVertex lowRight, GraphicVertex lowLeft);

    private protected sealed override void Rewrite(Span<GraphicVertex> stream, GraphicMesh mesh)
    {
        int quads = stream.Length / QuadSize;
        for (int i = 0; i < quads; i++)
        {
            // The quads of an image start at the bottom left, and those of a text at the top left.
            Span<GraphicVertex> quad = TextUtil.GetCharVs(stream, i, QuadSize);
            if (quad[0].position.Y < quad[1].position.Y)
                Split(mesh, quad[1], quad[2], quad[4], quad[0]);
            else
                Split(mesh, quad[0], quad[1], quad[2], quad[4]);
        }

        mesh.AddTriangleStream(stream[(quads * QuadSize)..]);
    }
}
