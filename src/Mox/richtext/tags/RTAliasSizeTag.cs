namespace Mox.RT;

/// <summary>The size tag under its long name.</summary>
internal sealed class RTAliasSizeTag : RTSizeTag
{
    public override string name => "size";
}
