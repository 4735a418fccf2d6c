namespace Engine;

/// <summary>The clocks, in seconds. They advance between frames and stand still within one.</summary>
public static class Time
{
    private static Clock Clock => World.Current.Clock;

    /// <summary>Game time since start-up; it follows <see cref="timeScale"/>.</summary>
    public static float time => (float)Clock.Time;

    /// <summary>Time since start-up, whatever the time scale.</summary>
    public static float realTime => (float)Clock.RealTime;

    /// <summary>The game time that this frame covers; inside a fixed step, the length of the step.</summary>
    public static float deltaTime => Clock.InFixedStep ? fixedDeltaTime : (float)Clock.Delta;

    /// <summary>The time that this frame covers, whatever the time scale.</summary>
    public static float realDeltaTime => (float)Clock.RealDelta;

    /// <summary>The length of a fixed step.</summary>
    public static float fixedDeltaTime => (float)Clock.FixedStep;

    /// <summary>The number of this frame; the first is 1.</summary>
    public static int frameCount => Clock.FrameCount;

    /// <summary>The speed of game time, from the next frame on: 1 is normal and 0 stops it.</summary>
    public static float timeScale
    {
        get => Clock.Scale;
        set => Clock.Scale = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentException($"The time scale must be 0 or more, not {value}.");
    }
}
