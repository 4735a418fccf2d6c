namespace Mox.RT;

/// <summary>Strikes its body through: <c>&lt;dl=red,2&gt;</c>. Colour and thickness may be left out.</summary>
internal sealed class RTDeletelineTag : RTTag
{
    public override string name => "dl";

    public override RTGenerationSettings UpdateSettings(RTGenerationSettings settings)
    {
        (Color color, float size) = GetLineArgs(settings.color, settings.deletelineSize);
        return settings with { deleteline = true, deletelineColor = color, deletelineSize = size };
    }
}
