using System.Text.RegularExpressions;

namespace Mox.Cli;

/// <summary>
/// Holds back a warning or an error that comes again within a second of being shown, and counts it instead. A fault
/// in a frame's work then shows once, and then once a second as a count, rather than sixty times a second. An error
/// with a traceback comes again when it comes from the same place, the same script, line and traceback, whatever its
/// text says this time; a line without one, when its text is the same.
/// </summary>
/// <param name="now">The time in milliseconds.</param>
/// <param name="write">Where the lines that are shown go.</param>
internal sealed partial class RepeatedLines(Func<long> now, Action<LogLine> write)
{
    public const int WindowMilliseconds = 1000;

    // Enough of the first line of the message that a count can be told from the others.
    private const int NamedLength = 200;

    private readonly Dictionary<Origin, Repeat> _shown = [];

    /// <summary>When the earliest count is due; null when nothing is held back.</summary>
    public long? NextWindowEnd => _shown.Count == 0 ? null : _shown.Values.Min(repeat => repeat.WindowEnd);

    // The script and line that a Lua error's message begins with.
    [GeneratedRegex(@"^[^\s:]+:\d+:")]
    private static partial Regex Position { get; }

    public void Write(LogLine line)
    {
        if (line.Type == LogType.Info)
        {
            write(line);
            return;
        }

        long time = now();
        EndWindows(time);
        var origin = Origin.Of(line);
        if (_shown.TryGetValue(origin, out Repeat? repeat))
        {
            repeat.Count++;
            repeat.Latest = line;
            return;
        }

        write(line);
        _shown.Add(origin, new Repeat(time + WindowMilliseconds, line));
    }

    /// <summary>
    /// Writes the counts of the windows that have ended. A line that came again goes on being counted; one that did
    /// not is shown in full the next time.
    /// </summary>
    public void EndWindows() => EndWindows(now());

    /// <summary>Writes every count now, so that none is lost at the end.</summary>
    public void Flush()
    {
        foreach (Repeat repeat in _shown.Values)
            WriteCount(repeat);
        _shown.Clear();
    }

    private void EndWindows(long time)
    {
        foreach ((Origin origin, Repeat repeat) in _shown)
        {
            if (repeat.WindowEnd > time)
                continue;
            if (repeat.Count == 0)
            {
                _shown.Remove(origin);
                continue;
            }

            WriteCount(repeat);
            repeat.Count = 0;
            repeat.WindowEnd = time + WindowMilliseconds;
        }
    }

    /// <summary>Says how often a line came again, with the text that it had the last time.</summary>
    private void WriteCount(Repeat repeat)
    {
        if (repeat.Count == 0)
            return;

        LogLine line = repeat.Latest;
        string name = ConsoleLog.Cut(line.Message.Split('\n', 2)[0], NamedLength);
        string times = repeat.Count == 1 ? "once more" : $"{repeat.Count} more times";
        write(new LogLine(line.Type, $"… {times} in the last second: {name}"));
    }

    /// <summary>What makes two lines the same fault: where they come from, or else their text.</summary>
    private readonly record struct Origin(LogType Type, string Place, string StackTrace)
    {
        public static Origin Of(LogLine line) => line.StackTrace.Length == 0
            ? new Origin(line.Type, line.Message, "")
            : new Origin(line.Type, Position.Match(line.Message).Value, line.StackTrace);
    }

    private sealed class Repeat(long windowEnd, LogLine latest)
    {
        public long WindowEnd { get; set; } = windowEnd;
        public int Count { get; set; }
        public LogLine Latest { get; set; } = latest;
    }
}
