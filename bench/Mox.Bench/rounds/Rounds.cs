using System.Diagnostics;

namespace Mox.Bench;

/// <summary>
/// Times a benchmark against its baseline in rounds in which the two take turns every few milliseconds, so that a
/// change in the machine's load weighs on both alike. The column that <see cref="RoundsColumn"/> adds shows the
/// range of the rounds' ratios.
/// </summary>
internal static class Rounds
{
    private const int Count = 5;
    private const int TurnsInARound = 20;
    private static readonly TimeSpan Turn = TimeSpan.FromMilliseconds(10);
    private static readonly Dictionary<string, string> Ratios = [];

    /// <summary>Measures the ratios of a benchmark, named as its method is, to its baseline.</summary>
    public static void Measure(string benchmark, Action baseline, Action measured)
    {
        baseline();
        measured();
        double[] ratios = new double[Count];
        for (int i = 0; i < Count; i++)
        {
            double before = 0, after = 0;
            for (int turn = 0; turn < TurnsInARound; turn++)
            {
                before += Time(baseline);
                after += Time(measured);
            }

            ratios[i] = after / before;
        }

        Ratios[benchmark] = $"{ratios.Min():0.00} to {ratios.Max():0.00}";
    }

    /// <summary>The range of ratios of a benchmark, or null when none were measured.</summary>
    public static string? Of(string benchmark) => Ratios.GetValueOrDefault(benchmark);

    /// <summary>The time of one run, in nanoseconds.</summary>
    private static double Time(Action run)
    {
        long start = Stopwatch.GetTimestamp();
        int runs = 0;
        do
        {
            run();
            runs++;
        }
        while (Stopwatch.GetElapsedTime(start) < Turn);

        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / runs;
    }
}
