namespace Mox.RT;

/// <summary>Underlines its body: <c>&lt;ul=red,2&gt;</c>. Colour and thickness may be left out.</summary>
internal class RTUnderlineTag : RTTag
{
    public override string name => "ul";

    public override RTLevelSettings UpdateSettings(in RTLevelSettings level)
    {
        (Color32 color, float size) = GetLineArgs(level.color, level.underlineSize);
        return level with { underline = true, underlineColor = color, underlineSize = size };
    }
}
