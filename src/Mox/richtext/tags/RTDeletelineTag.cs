namespace Mox.RT;

/// <summary>Strikes its body through: <c>&lt;dl=red,2&gt;</c>. Colour and thickness may be left out.</summary>
internal sealed class RTDeletelineTag : RTTag
{
    public override string name => "dl";

    public override RTLevelSettings UpdateSettings(in RTLevelSettings level)
    {
        (Color32 color, float size) = GetLineArgs(level.color, level.deletelineSize);
        return level with { deleteline = true, deletelineColor = color, deletelineSize = size };
    }
}
