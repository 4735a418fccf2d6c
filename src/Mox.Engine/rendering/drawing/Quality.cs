namespace Engine;

/// <summary>How much work goes into the picture.</summary>
public static class Quality
{
    /// <summary>From 2 on, edges on the screen are smoothed. It starts at 2, or at 1 without a graphics card.</summary>
    public static int level
    {
        get => World.Current.Rendering.QualityLevel;
        set => World.Current.Rendering.QualityLevel = value;
    }
}
