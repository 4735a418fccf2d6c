namespace Mox.RT;

/// <summary>A picture from the built-in resources: <c>&lt;img_res=icons/Coin&gt;</c>.</summary>
internal sealed class RTImageResTag : RTTag
{
    public override string name => "img_res";

    public override bool TryCreateCell(RTGenerationSettings settings, out RTCell cell)
    {
        cell = new RTImage(settings, BuiltIn.Load<Sprite>(args));
        return true;
    }
}
