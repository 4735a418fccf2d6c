using System.Collections.Concurrent;

namespace Engine;

/// <summary>The client's log. Plain lines go to standard output, warnings and errors to standard error.</summary>
public static class Log
{
    private static readonly ConcurrentQueue<LogLine> FromOtherThreads = new();
    private static bool _isNotifying;

    /// <summary>Where lines are written. It is called at once, on the thread that logs.</summary>
    internal static Action<LogLine>? Output { get; set; }

    /// <summary>Announces each line on the main thread, except those that its own listeners log.</summary>
    internal static event Action<LogLine>? Notice;

    /// <summary>Writes a plain line.</summary>
    public static void Info(string? message) => Write(new LogLine(LogType.Info, message ?? ""));

    /// <summary>Writes a warning.</summary>
    public static void Warning(string? message) => Write(new LogLine(LogType.Warning, message ?? ""));

    /// <summary>Writes an error.</summary>
    public static void Error(string? message) => Write(new LogLine(LogType.Error, message ?? ""));

    internal static void Exception(Exception error) =>
        Write(new LogLine(LogType.Exception, error.Message, error.StackTrace ?? ""));

    /// <summary>Announces the lines that other threads have logged since the last call.</summary>
    internal static void DeliverNotices()
    {
        while (FromOtherThreads.TryDequeue(out LogLine line))
            Notify(line);
    }

    internal static void DropListeners()
    {
        Notice = null;
        FromOtherThreads.Clear();
    }

    private static void Write(LogLine line)
    {
        Output?.Invoke(line);
        if (Notice is null)
            return;

        if (World.IsMainThread)
            Notify(line);
        else
            FromOtherThreads.Enqueue(line);
    }

    private static void Notify(LogLine line)
    {
        if (_isNotifying)
            return;

        _isNotifying = true;
        try
        {
            Notice?.Invoke(line);
        }
        catch (Exception error)
        {
            Exception(error);
        }
        finally
        {
            _isNotifying = false;
        }
    }
}
