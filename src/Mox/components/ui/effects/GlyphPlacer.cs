namespace Mox.CPNT;

/// <summary>An effect that moves the glyphs of a text. Without a text it does nothing.</summary>
internal abstract class GlyphPlacer : StreamEffect
{
    /// <summary>Unless set, the one on its own object.</summary>
    public Text? text;

    private protected Text? Target => text = text is { IsAlive: true } ? text : GetComponent<Text>();

    private protected abstract void Place(Text target, Span<GraphicVertex> stream, int glyphCount);

    private protected sealed override void Rewrite(Span<GraphicVertex> stream, GraphicMesh mesh)
    {
        if (Target is { } target)
            Place(target, stream, stream.Length / QuadSize);
        mesh.AddTriangleStream(stream);
    }
}
