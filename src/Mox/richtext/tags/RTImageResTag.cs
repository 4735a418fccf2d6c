/*
 * Wraps the sprite that its arguments name in a cell.
 */
namespace Mox.RT;

/// <summary>A picture from the built-in resources: <c>&lt;img_res=icons/Coin&gt;</c>.</summary>
internal sealed class RTImageResTag : RTTag
{
    public override string name => "img_res";

    public override bool MakesPicture => true;

    public override bool TryCreateCell(RTGenerationSettings settings, in RTLevelSettings level, out RTCell cell)
    {
        cell = new RTImage(settings, level, BuiltIn.Load<Sprite>(args));
        // True even without a live sprite: the cell then adds only the character spacing to its
        // line.
        return true;
    }
}
