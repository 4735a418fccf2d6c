namespace Engine;

/// <summary>Places in the order of drawing. A shader may also give any number between them.</summary>
internal enum RenderQueue
{
    Background = 1000,
    Opaque = 2000,
    Cutout = 2450,

    /// <summary>Whatever comes after this is sorted from back to front.</summary>
    LastOpaque = 2500,
    Transparent = 3000,
    Overlay = 4000,
}
