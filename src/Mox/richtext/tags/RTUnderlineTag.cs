namespace Mox.RT;

/// <summary>Underlines its body: <c>&lt;ul=red,2&gt;</c>. Colour and thickness may be left out.</summary>
internal class RTUnderlineTag : RTTag
{
    public override string name => "ul";

    public override RTGenerationSettings UpdateSettings(RTGenerationSettings settings)
    {
        (Color color, float size) = GetLineArgs(settings.color, settings.underlineSize);
        return settings with { underline = true, underlineColor = color, underlineSize = size };
    }
}
