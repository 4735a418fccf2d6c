namespace Mox.CPNT;

/// <summary>How a <see cref="MoxSpriteImage"/> draws its sprite.</summary>
public enum Type
{
    /// <summary>Stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Stretched in the middle only: the sprite's border keeps its size.</summary>
    Sliced,

    /// <summary>Draws nothing.</summary>
    Tiled,

    /// <summary>Cut off at the fill amount, as a health bar is.</summary>
    Filled,
}
