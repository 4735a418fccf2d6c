namespace Mox.CPNT;

/// <summary>The direction in which a filled <see cref="MoxSpriteImage"/> grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}
