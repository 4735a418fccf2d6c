namespace GameCore;

/// <summary>Measures the frames in each second of real time.</summary>
public sealed class AppInfo : Component
{
    /// <summary>The seconds over which frames are counted.</summary>
    internal float interval = 1;

    private int curFrameCount;
    private float timeout;

    /// <summary>The frames of the last whole second.</summary>
    public int FPS { get; private set; }

    /// <summary>Starts counting afresh.</summary>
    public void Begin()
    {
        FPS = 0;
        StartInterval();
    }

    /// <summary>Stops counting. <see cref="FPS"/> keeps its value.</summary>
    public void End() => timeout = float.MaxValue;

    protected override void OnAfterFrame()
    {
        if (Time.realTime < timeout)
            return;
        FPS = Time.frameCount - curFrameCount;
        StartInterval();
    }

    private void StartInterval()
    {
        curFrameCount = Time.frameCount;
        timeout = Time.realTime + interval;
    }
}
