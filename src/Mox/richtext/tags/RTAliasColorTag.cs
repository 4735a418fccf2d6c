namespace Mox.RT;

/// <summary>The colour tag under its long name.</summary>
internal sealed class RTAliasColorTag : RTColorTag
{
    public override string name => "color";
}
