using System.Text.RegularExpressions;

namespace Mox.Cli;

/// <summary>
/// Holds back a warning or an error that comes again within a second of being shown, and counts it instead. A fault
/// in a frame's work then shows once, and then once a second as a count, rather than sixty times a second. An error
/// with a traceback comes again when it comes from the same place, the same script, line and traceback, and says the
/// same but for its numbers; one that a script raised itself, whatever its text says this time. A line without a
/// traceback comes again when its text is the same.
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

    // A traceback whose first step is the script's own call of error or assert: the text is the script's to vary.
    [GeneratedRegex(@"^stack traceback:\n\t\[C\]: in function '(error|assert)'")]
    private static partial Regex RaisedByScript { get; }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits { get; }

    // The first call of a class goes through its making, which shows in that one traceback as a step of its own.
    private const string TailCall = "\n\t(tail call): ?";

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

    /// <summary>
    /// What makes two lines the same fault: where they come from, or else their text. Two operations of one line fail
    /// with the same place and traceback, so an error that the script did not raise itself keeps its words too.
    /// </summary>
    private readonly record struct Origin(LogType Type, string Place, string StackTrace, string Words)
    {
        public static Origin Of(LogLine line)
        {
            if (line.StackTrace.Length == 0)
                return new Origin(line.Type, line.Message, "", "");

            string place = Position.Match(line.Message).Value;
            string words = RaisedByScript.IsMatch(line.StackTrace)
                ? ""
                : Digits.Replace(line.Message[place.Length..], "#");
            return new Origin(line.Type, place, line.StackTrace.Replace(TailCall, ""), words);
        }
    }

    private sealed class Repeat(long windowEnd, LogLine latest)
    {
        public long WindowEnd { get; set; } = windowEnd;
        public int Count { get; set; }
        public LogLine Latest { get; set; } = latest;
    }
}
