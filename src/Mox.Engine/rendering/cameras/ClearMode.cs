namespace Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Everything, with its background colour.</summary>
    Color,

    /// <summary>Only the depth: it draws on top of the cameras before it.</summary>
    Depth,

    /// <summary>Nothing: what it draws can be hidden by what the cameras before it drew.</summary>
    None,
}
