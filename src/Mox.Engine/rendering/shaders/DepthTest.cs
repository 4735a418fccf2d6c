namespace Engine;

/// <summary>When a pixel is drawn, going by what the depth buffer holds.</summary>
internal enum DepthTest
{
    /// <summary>When it is nearer, or as near.</summary>
    Nearer,
    Farther,
    Always,
}
