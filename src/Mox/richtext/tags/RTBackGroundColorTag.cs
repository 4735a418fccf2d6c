namespace Mox.RT;

/// <summary>Opens a level and changes nothing: backgrounds are not drawn.</summary>
internal sealed class RTBackGroundColorTag : RTTag
{
    public override string name => "bgc";
}
