using System.Diagnostics;

namespace Engine;

/// <summary>A world's two clocks. They count in doubles, so that a long run loses no precision.</summary>
internal sealed class Clock
{
    public const double FixedStep = 0.02;

    // After a stall the backlog is dropped: working it off would only cause the next stall.
    private const int MaxFixedStepsPerFrame = 16;

    private readonly long _began = Stopwatch.GetTimestamp();
    private double _fixedBacklog;

    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public double Delta { get; private set; }
    public double RealDelta { get; private set; }
    public int FrameCount { get; private set; }
    public float Scale { get; set; } = 1;
    public bool InFixedStep { get; set; }

    /// <summary>Measures the seconds since this frame began. A clock that is stepped by hand has none.</summary>
    public Func<double>? TimeInFrame { get; set; }

    /// <summary>
    /// The real time of this very moment, for what is measured against the world outside: counted from the start of
    /// a long frame, a time limit could be used up before it was set.
    /// </summary>
    public double RealTimeNow => RealTime + (TimeInFrame?.Invoke() ?? 0);

    /// <summary>
    /// The seconds since the world began, by the wall clock. Deadlines that wait for the world outside count on it:
    /// a clock that is stepped by hand may run far ahead of it, or stand still.
    /// </summary>
    public double WallTime => Stopwatch.GetElapsedTime(_began).TotalSeconds;

    /// <summary>Begins a frame and tells how many fixed steps are due in it.</summary>
    public int Advance(double seconds)
    {
        FrameCount++;
        RealDelta = seconds;
        Delta = seconds * Scale;
        RealTime += RealDelta;
        Time += Delta;

        _fixedBacklog += Delta;
        double due = Math.Floor(_fixedBacklog / FixedStep + 1e-6);
        _fixedBacklog -= due * FixedStep;
        return (int)Math.Min(due, MaxFixedStepsPerFrame);
    }

    /// <summary>Whether game time has come to a deadline, forgiving the rounding of a delay given as a float.</summary>
    public bool HasReached(double deadline) => Time >= deadline - 1e-6;
}
