namespace Mox.RT;

/// <summary>Colours its body: <c>&lt;fc=#ff8800&gt;</c>.</summary>
internal class RTColorTag : RTTag
{
    public override string name => "fc";

    public override RTGenerationSettings UpdateSettings(RTGenerationSettings settings) =>
        settings with { color = ParseColor(args) };
}
