namespace Mox.RT;

/// <summary>A solid rectangle: a piece of an underline or of a strike line.</summary>
internal sealed class RTPixel(RTGenerationSettings settings) : RTCell
{
    public override void AddToUIVertex(List<GraphicVertex> verts) =>
        settings.font!.PlaceSolid(rect, settings.scaleFactor).AddTo(verts, color);
}
