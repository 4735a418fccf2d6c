namespace Mox.Tween;

/// <summary>What a tween item does when its duration is over. All but Once go on until its totalTime.</summary>
public enum TweenStyle
{
    /// <summary>It finishes.</summary>
    Once,

    /// <summary>It starts over.</summary>
    Loop,

    /// <summary>It runs back and forth.</summary>
    PingPong,

    /// <summary>Its factor grows on beyond 1, for curves that reach further.</summary>
    Alway,
}
