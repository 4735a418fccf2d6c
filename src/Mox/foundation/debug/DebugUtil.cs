using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Mox.Util;

/// <summary>The framework's log lines, stamped with the game time, and its debug shapes. Main thread only.</summary>
internal static partial class DebugUtil
{
    private const int TreeIndent = 4;

    private static readonly Color[] Colors =
        [Color.red, Color.blue, Color.green, Color.yellow, Color.black, Color.white];

    private static long? _clockStart;

    /// <summary>Whether the [D] lines are written. The [I] lines always are.</summary>
    public static bool debug { get; set; } = true;

    public static void Log(object? value)
    {
        if (debug)
            Engine.Log.Info(Stamp('D', value));
    }

    public static void LogFormat(string format, params ReadOnlySpan<object?> args) => Log(Format(format, args));

    public static void CLog(Color color, object? value)
    {
        if (debug)
            Engine.Log.Info(Tint(color, Stamp('D', value)));
    }

    public static void CLogFormat(Color color, string format, params ReadOnlySpan<object?> args) =>
        CLog(color, Format(format, args));

    public static void CLogFormatR(string format, params ReadOnlySpan<object?> args) =>
        CLogFormat(Color.red, format, args);

    public static void CLogFormatG(string format, params ReadOnlySpan<object?> args) =>
        CLogFormat(Color.green, format, args);

    public static void CLogFormatB(string format, params ReadOnlySpan<object?> args) =>
        CLogFormat(Color.blue, format, args);

    public static void CLogFormatY(string format, params ReadOnlySpan<object?> args) =>
        CLogFormat(Color.yellow, format, args);

    public static void CLogFormatW(string format, params ReadOnlySpan<object?> args) =>
        CLogFormat(Color.white, format, args);

    public static void CInfo(Color color, object? value) => Engine.Log.Info(Tint(color, Stamp('I', value)));

    /// <summary>One of six colours that are easy to tell apart; white for any other index.</summary>
    public static Color GetColorByIndex(int index) => ArrayUtil.SafeGet(Colors, index, Colors[^1]);

    /// <summary>Starts the one stopwatch anew.</summary>
    public static void BeginClock(string label)
    {
        CLogFormatY("BeginClock {0}:", label);
        _clockStart = Stopwatch.GetTimestamp();
    }

    public static void EndClock(string label)
    {
        if (_clockStart is { } start)
            CLogFormatY("EndClock {0}:{1}ms", label, (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        _clockStart = null;
    }

    /// <summary>Ends a lap and begins the next.</summary>
    public static void ContinueClock(string label)
    {
        EndClock(label);
        BeginClock(label);
    }

    /// <summary>The names of a node and all below it, one a line, indented by depth.</summary>
    public static string ToTFTree(Transform node, int depth = 0)
    {
        StringBuilder text = new StringBuilder().Append(' ', depth * TreeIndent).Append(node.name).Append('\n');
        foreach (Transform child in node.Children)
            text.Append(ToTFTree(child, depth + 1));
        return text.ToString();
    }

    private static string Format(string format, ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    private static string Stamp(char level, object? value) =>
        string.Create(CultureInfo.InvariantCulture, $"[{level}]Time:{Time.time:G7} {value}");

    private static string Tint(Color32 color, string line) =>
        $"<color=#{color.r:X2}{color.g:X2}{color.b:X2}{color.a:X2}>{line}</color>";
}
