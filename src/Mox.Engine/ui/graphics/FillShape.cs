namespace Engine;

/// <summary>How a partly filled image grows.</summary>
public enum FillShape
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>Clockwise about the centre.</summary>
    Radial,
}
