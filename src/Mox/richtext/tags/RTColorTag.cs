/*
 * Replaces the colour of the level; arguments that do not parse make it transparent.
 */
namespace Mox.RT;

/// <summary>Colours its body: <c>&lt;fc=#ff8800&gt;</c>.</summary>
internal class RTColorTag : RTTag
{
    public override string name => "fc";

    public override RTLevelSettings UpdateSettings(in RTLevelSettings level) =>
        level with { color = ParseColor(args) };
}
