namespace Mox.RT;

/// <summary>Makes its body bold, in place of any style around it.</summary>
internal sealed class RTBlodTag : RTTag
{
    public override string name => "fb";

    public override RTLevelSettings UpdateSettings(in RTLevelSettings level) =>
        level with { fontStyle = FontStyle.Bold };
}
