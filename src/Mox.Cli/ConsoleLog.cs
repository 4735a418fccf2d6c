using System.Text;
using System.Text.RegularExpressions;

namespace Mox.Cli;

/// <summary>
/// Writes the log to the standard streams in UTF-8, showing colour tags as colours on a terminal. A warning or an
/// error that repeats is counted rather than shown again, and a very long one is cut short; the log's listeners
/// still get every line whole.
/// </summary>
internal static partial class ConsoleLog
{
    /// <summary>The characters of a warning's or an error's message that are shown; a few screens full.</summary>
    public const int MessageBound = 4096;

    // Raw streams, because the console's own writers switch the terminal's modes and are slow to start.
    private static readonly Stream Output = Console.OpenStandardOutput();
    private static readonly Stream Errors = Console.OpenStandardError();
    private static readonly Lock Gate = new();
    private static readonly RepeatedLines Repeats = new(() => Environment.TickCount64, WriteNow);

    // Made by the first warning or error: a run that only prints need not start the timers.
    private static System.Threading.Timer? _windowEnd;

    // A game that loses its display ends the process from inside the X library, past the end of the program.
    static ConsoleLog() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();

    [GeneratedRegex("<color=([#0-9A-Za-z]+)>|</color>")]
    private static partial Regex ColorTag { get; }

    public static void Write(LogLine line)
    {
        lock (Gate)
        {
            Repeats.Write(line);
            if (line.Type != LogType.Info)
                ArmWindowEnd();
        }
    }

    /// <summary>Writes the counts of the repeats that are held back: the last thing before the program ends.</summary>
    public static void Flush()
    {
        lock (Gate)
            Repeats.Flush();
    }

    /// <summary>The text, or as much of it as the bound allows and then how much was left out.</summary>
    internal static string Cut(string text, int bound)
    {
        if (text.Length <= bound)
            return text;

        int kept = char.IsHighSurrogate(text[bound - 1]) ? bound - 1 : bound;
        return $"{text.AsSpan(0, kept)}… ({text.Length - kept} more characters left out)";
    }

    internal static string ToTerminalColors(string text)
    {
        const string DefaultColor = "\e[39m";
        Stack<string> open = [];
        string colored = ColorTag.Replace(text, tag =>
        {
            if (HtmlColor.TryParse(tag.Groups[1].ValueSpan, out Color32 color))
                open.Push($"\e[38;2;{color.r};{color.g};{color.b}m");
            else if (tag.Groups[1].Success || !open.TryPop(out _))
                return tag.Value;
            return open.TryPeek(out string? current) ? current : DefaultColor;
        });
        return open.Count == 0 ? colored : colored + DefaultColor;
    }

    private static void EndWindows()
    {
        lock (Gate)
        {
            Repeats.EndWindows();
            ArmWindowEnd();
        }
    }

    private static void ArmWindowEnd()
    {
        long? due = Repeats.NextWindowEnd - Environment.TickCount64;
        _windowEnd ??= new System.Threading.Timer(_ => EndWindows());
        _windowEnd.Change(due is { } wait ? Math.Max(wait, 0) : Timeout.Infinite, Timeout.Infinite);
    }

    private static void WriteNow(LogLine line)
    {
        bool isPlain = line.Type == LogType.Info;
        string message = isPlain ? line.Message : Cut(line.Message, MessageBound);
        string text = line.StackTrace.Length == 0 ? message : $"{message}\n{line.StackTrace}";
        if (text.Contains("<color=") && !(isPlain ? Console.IsOutputRedirected : Console.IsErrorRedirected))
            text = ToTerminalColors(text);

        (isPlain ? Output : Errors).Write(Encoding.UTF8.GetBytes(text + Environment.NewLine));
    }
}
