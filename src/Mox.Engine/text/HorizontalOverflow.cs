namespace Engine;

/// <summary>What becomes of a line that is wider than its box.</summary>
public enum HorizontalOverflow
{
    /// <summary>It goes on in the next line.</summary>
    Wrap,

    /// <summary>It runs out of the box.</summary>
    Overflow,
}
