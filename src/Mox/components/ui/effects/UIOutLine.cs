using Mox.Util;

namespace Mox.CPNT;

/// <summary>
/// Writes the width of an outline, in each glyph's texture units, into its second texture coordinate. The outline is
/// drawn by the text's material, such as one of the shader "Mox/UIOutline".
/// </summary>
internal sealed class UIOutLine : StreamEffect
{
    /// <summary>The width along x and y, in the text's own units.</summary>
    public Vector2 effectDistance { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>A note for the scene's author. The colour that is drawn is the material's.</summary>
    public Color effectColor { get; set; } = new(0, 0, 0, 0.5f);

    private protected override void Rewrite(Span<GraphicVertex> stream, GraphicMesh mesh)
    {
        for (int i = 0; i < stream.Length / QuadSize; i++)
        {
            Span<GraphicVertex> quad = TextUtil.GetCharVs(stream, i, QuadSize);
            Vector2 size = BoundsOf(quad).size;
            Vector2 uvSize = BoundsOf(quad, static vertex => vertex.uv0).size;
            Vector2 width = size is { X: > 0, Y: > 0 } ? uvSize * effectDistance / size : Vector2.Zero;
            foreach (ref GraphicVertex vertex in quad)
                vertex.uv1 = width;
        }

        mesh.AddTriangleStream(stream);
    }
}
