namespace Mox.CPNT;

/// <summary>Draws the graphic on its object twice, which makes the soft edges of thin glyphs stronger.</summary>
internal sealed class UIFontFixColor : StreamEffect
{
    private protected override void Rewrite(Span<GraphicVertex> stream, GraphicMesh mesh)
    {
        mesh.AddTriangleStream(stream);
        mesh.AddTriangleStream(stream);
    }
}
