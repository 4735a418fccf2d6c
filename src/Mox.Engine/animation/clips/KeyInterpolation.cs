namespace Engine;

internal enum KeyInterpolation
{
    Step,
    Linear,

    /// <summary>Each key has three values: the slope before it, its value, and the slope after it.</summary>
    Cubic,
}
