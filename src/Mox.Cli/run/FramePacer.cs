using System.Diagnostics;

namespace Mox.Cli;

/// <summary>
/// Holds frames to a rate where nothing else does: without a window, or on a display that never blocks.
/// </summary>
internal sealed class FramePacer(double rate)
{
    public const double DefaultRate = 60;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double? _lastFrame;
    private double _due;

    /// <summary>The seconds since the last wait ended; 0 before the first.</summary>
    public double TimeInFrame() => _lastFrame is { } last ? _watch.Elapsed.TotalSeconds - last : 0;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the one before.</summary>
    public double WaitForFrame()
    {
        double early = _due - _watch.Elapsed.TotalSeconds;
        if (early > 0)
            Thread.Sleep(TimeSpan.FromSeconds(early));

        // Counting on from the last deadline evens out coarse sleeps; after a stall the count starts afresh.
        double now = _watch.Elapsed.TotalSeconds;
        _due = Math.Max(_due + 1 / rate, now);

        double elapsed = _lastFrame is { } last ? now - last : 1 / rate;
        _lastFrame = now;
        return elapsed;
    }
}
