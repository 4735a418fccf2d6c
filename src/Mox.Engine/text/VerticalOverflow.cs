namespace Engine;

/// <summary>What becomes of the lines for which a box is too low.</summary>
public enum VerticalOverflow
{
    /// <summary>They are left out.</summary>
    Truncate,

    /// <summary>They run out of the box.</summary>
    Overflow,
}
