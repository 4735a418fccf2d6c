using Mox.Util;

namespace Mox.Base;

/// <summary>Hands each distinct error of the log to a script, once: to report it to a server, for instance.</summary>
public static class LogCache
{
    // The MD5 digests of the texts handed over so far.
    private static readonly HashSet<string> logCache = [];

    /// <summary>After one more than so many errors, it is silent until the next <see cref="Begin"/>.</summary>
    public static int max { get; set; } = 100;

    /// <summary>Gets "Error message:trace" or "Exception message:trace".</summary>
    public static Action<string>? onError { internal get; set; }

    /// <summary>Starts listening, and forgets the errors seen so far.</summary>
    public static void Begin()
    {
        logCache.Clear();
        End();
        Log.Notice += OnLine;
    }

    /// <summary>Stops listening.</summary>
    public static void End() => Log.Notice -= OnLine;

    private static void OnLine(LogLine line)
    {
        if (line.Type is not (LogType.Error or LogType.Exception) || logCache.Count > max)
            return;

        string text = $"{line.Type} {line.Message}:{line.StackTrace}";
        if (logCache.Add(StringUtil.GetMD5HashCode(text)))
            onError?.Invoke(text);
    }
}
