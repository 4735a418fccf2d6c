namespace Mox.RT;

/// <summary>An underline tag and a click tag in one: the same arguments style the line and are reported.</summary>
internal sealed class RTLinkTag : RTUnderlineTag
{
    public override string name => "link";

    public override RTLevelSettings UpdateSettings(in RTLevelSettings level) =>
        base.UpdateSettings(level) with { clickData = args };
}
