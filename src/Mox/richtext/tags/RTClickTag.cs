namespace Mox.RT;

/// <summary>Makes a click on its body report its arguments: <c>&lt;click=item 7&gt;</c>.</summary>
internal sealed class RTClickTag : RTTag
{
    public override string name => "click";

    public override RTLevelSettings UpdateSettings(in RTLevelSettings level) =>
        level with { clickData = args };
}
