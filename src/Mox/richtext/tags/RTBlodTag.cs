namespace Mox.RT;

/// <summary>Makes its body bold, in place of any style around it.</summary>
internal sealed class RTBlodTag : RTTag
{
    public override string name => "fb";

    public override RTGenerationSettings UpdateSettings(RTGenerationSettings settings) =>
        settings with { fontStyle = FontStyle.Bold };
}
