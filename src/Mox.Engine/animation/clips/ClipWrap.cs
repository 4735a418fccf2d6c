namespace Engine;

/// <summary>What happens when a clip reaches its end.</summary>
public enum ClipWrap
{
    /// <summary>For a player, whatever the clip says; for a clip, the same as Once.</summary>
    Default,

    /// <summary>It ends, and the last pose stays.</summary>
    Once,

    /// <summary>It starts over.</summary>
    Loop,

    /// <summary>It runs back and forth.</summary>
    PingPong,
}
