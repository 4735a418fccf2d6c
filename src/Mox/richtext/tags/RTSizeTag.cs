using System.Globalization;

namespace Mox.RT;

/// <summary>Sets the font size of its body: <c>&lt;fs=24&gt;</c>. What is not a whole number is 0.</summary>
internal class RTSizeTag : RTTag
{
    public override string name => "fs";

    public override RTLevelSettings UpdateSettings(in RTLevelSettings level) =>
        level with { fontSize = int.TryParse(args, CultureInfo.InvariantCulture, out int size) ? size : 0 };
}
