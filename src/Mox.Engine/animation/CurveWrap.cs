namespace Engine;

/// <summary>How a curve goes on beyond its first or last key.</summary>
public enum CurveWrap
{
    /// <summary>It keeps the value of the key at that end.</summary>
    Clamp,

    /// <summary>It starts over.</summary>
    Loop,

    /// <summary>It runs back and forth.</summary>
    PingPong,
}
