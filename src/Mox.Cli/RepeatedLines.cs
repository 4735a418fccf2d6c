namespace Mox.Cli;

/// <summary>
/// Holds back a warning or an error that comes again within a second of being shown, and counts it instead. A fault
/// in a frame's work then shows once, and then once a second as a count, rather than sixty times a second.
/// </summary>
/// <param name="now">The time in milliseconds.</param>
/// <param name="write">Where the lines that are shown go.</param>
internal sealed class RepeatedLines(Func<long> now, Action<LogLine> write)
{
    public const int WindowMilliseconds = 1000;

    // Enough of the first line of the message that a count can be told from the others.
    private const int NamedLength = 200;

    private readonly Dictionary<LogLine, Repeat> _shown = [];

    /// <summary>When the earliest count is due; null when nothing is held back.</summary>
    public long? NextWindowEnd => _shown.Count == 0 ? null : _shown.Values.Min(repeat => repeat.WindowEnd);

    public void Write(LogLine line)
    {
        if (line.Type == LogType.Info)
        {
            write(line);
            return;
        }

        long time = now();
        EndWindows(time);
        if (_shown.TryGetValue(line, out Repeat? repeat))
        {
            repeat.Count++;
            return;
        }

        write(line);
        _shown.Add(line, new Repeat(time + WindowMilliseconds));
    }

    /// <summary>
    /// Writes the counts of the windows that have ended. A line that came again goes on being counted; one that did
    /// not is shown in full the next time.
    /// </summary>
    public void EndWindows() => EndWindows(now());

    /// <summary>Writes every count now, so that none is lost at the end.</summary>
    public void Flush()
    {
        foreach ((LogLine line, Repeat repeat) in _shown)
            WriteCount(line, repeat);
        _shown.Clear();
    }

    private void EndWindows(long time)
    {
        foreach ((LogLine line, Repeat repeat) in _shown)
        {
            if (repeat.WindowEnd > time)
                continue;
            if (repeat.Count == 0)
            {
                _shown.Remove(line);
                continue;
            }

            WriteCount(line, repeat);
            repeat.Count = 0;
            repeat.WindowEnd = time + WindowMilliseconds;
        }
    }

    private void WriteCount(LogLine line, Repeat repeat)
    {
        if (repeat.Count == 0)
            return;

        string name = ConsoleLog.Cut(line.Message.Split('\n', 2)[0], NamedLength);
        string times = repeat.Count == 1 ? "once more" : $"{repeat.Count} more times";
        write(new LogLine(line.Type, $"… {times} in the last second: {name}"));
    }

    private sealed class Repeat(long windowEnd)
    {
        public long WindowEnd { get; set; } = windowEnd;
        public int Count { get; set; }
    }
}
