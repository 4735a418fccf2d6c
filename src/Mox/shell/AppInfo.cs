namespace GameCore;

/// <summary>Measures the frames in each second of real time.</summary>
public sealed class AppInfo : Component
{
    /// <summary>The seconds over which frames are counted.</summary>
    internal float interval = 1;

    private int _frameCount;
    private float _timeout;

    /// <summary>The frames of the last whole second.</summary>
    public int FPS { get; private set; }

    /// <summary>Starts counting afresh.</summary>
    public void Begin() => (_frameCount, FPS, _timeout) = (Time.frameCount, 0, 0);

    /// <summary>Stops counting. <see cref="FPS"/> keeps its value.</summary>
    public void End() => _timeout = float.MaxValue;

    protected override void OnAfterFrame()
    {
        if (Time.realTime < _timeout)
            return;
        FPS = Time.frameCount - _frameCount;
        _frameCount = Time.frameCount;
        _timeout = Time.realTime + interval;
    }
}
