namespace Mox.RT;

/// <summary>Makes its body italic, in place of any style around it.</summary>
internal sealed class RTItalicTag : RTTag
{
    public override string name => "fi";

    public override RTLevelSettings UpdateSettings(in RTLevelSettings level) =>
        level with { fontStyle = FontStyle.Italic };
}
