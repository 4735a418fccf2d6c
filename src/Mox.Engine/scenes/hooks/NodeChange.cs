namespace Engine;

/// <summary>What has changed about an object, as told to its components.</summary>
public enum NodeChange
{
    /// <summary>Its world placement. This is said once, and again only after the placement has been read.</summary>
    Placement,

    /// <summary>The size or pivot of its UI rectangle.</summary>
    Rect,

    /// <summary>It, or an object above it, has another parent or another place among its siblings.</summary>
    Hierarchy,

    /// <summary>A child came, went, changed its place or was switched on or off.</summary>
    Children,

    /// <summary>The size or pivot of a child's UI rectangle.</summary>
    ChildRect,

    /// <summary>Its layer.</summary>
    Layer,
}
