namespace Mox.RT;

/// <summary>
/// The settings that tags change for their bodies. It is a small value, so that opening a level allocates nothing.
/// </summary>
internal readonly record struct RTLevelSettings(Color32 color, int fontSize, FontStyle fontStyle)
{
    public bool underline { get; init; }
    public Color32 underlineColor { get; init; }

    /// <summary>0 or less stands for a tenth of the cell's height.</summary>
    public float underlineSize { get; init; }

    public bool deleteline { get; init; }
    public Color32 deletelineColor { get; init; }

    /// <inheritdoc cref="underlineSize"/>
    public float deletelineSize { get; init; }

    /// <summary>What a click on a cell reports; null where cells take no clicks.</summary>
    public string? clickData { get; init; }
}
