/*
 * Makes a sprite cell from its arguments instead of opening a level.
 */
using Mox.Asset;

namespace Mox.RT;

/// <summary>A picture from the asset cache: <c>&lt;img_cp=ui/icons.vesk/Coin&gt;</c>.</summary>
internal sealed class RTImageCPTag : RTTag
{
    public override string name => "img_cp";

    public override bool MakesPicture => true;

    public override bool TryCreateCell(RTGenerationSettings settings, in RTLevelSettings level, out RTCell cell)
    {
        // Without a live sprite the cell is still made, with zero size.
        cell = new RTImage(settings, level, CacheManager.GetSprite(args));
        return true;
    }
}
