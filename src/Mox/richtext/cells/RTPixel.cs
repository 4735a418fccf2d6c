/*
 * Draws one-colour rectangles on pooled cells: Make takes a spare and Dispose hands it back.
 */
using Mox.Pool;

namespace Mox.RT;

/// <summary>A solid rectangle: a piece of an underline or of a strike line.</summary>
internal sealed class RTPixel : RTCell
{
    private static readonly ObjectPool<RTPixel> Spares = new(null, null);

    private RTGenerationSettings? _settings;

    public static RTPixel Make(RTGenerationSettings settings, Color32 color)
    {
        // A spare keeps its last rect, so the caller must set size and position.
        RTPixel cell = Spares.Get();
        (cell._settings, cell.color) = (settings, color);
        return cell;
    }

    public override void AddToUIVertex(List<GraphicVertex> verts) =>
        _settings!.font!.PlaceSolid(rect, _settings.scaleFactor).AddTo(verts, color);

    public override void Dispose()
    {
        base.Dispose();
        _settings = null;
        // Comes last, as Make may hand the cell out again from here on.
        Spares.Release(this);
    }
}
