namespace Engine;

/// <summary>What the draws of one source have in common. Sheets have no renderer and no bounds.</summary>
internal readonly record struct DrawGroup(
    int SourceId, int SortingOrder, float Depth, Renderer? Renderer, int Layer, Bounds Bounds);
