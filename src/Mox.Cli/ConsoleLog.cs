using System.Text;
using System.Text.RegularExpressions;

namespace Mox.Cli;

/// <summary>Writes the log to the standard streams in UTF-8, showing colour tags as colours on a terminal.</summary>
internal static partial class ConsoleLog
{
    // Raw streams, because the console's own writers switch the terminal's modes and are slow to start.
    private static readonly Stream Output = Console.OpenStandardOutput();
    private static readonly Stream Errors = Console.OpenStandardError();
    private static readonly Lock Gate = new();

    [GeneratedRegex("<color=([#0-9A-Za-z]+)>|</color>")]
    private static partial Regex ColorTag { get; }

    public static void Write(LogLine line)
    {
        bool isPlain = line.Type == LogType.Info;
        string text = line.StackTrace.Length == 0 ? line.Message : $"{line.Message}\n{line.StackTrace}";
        if (!(isPlain ? Console.IsOutputRedirected : Console.IsErrorRedirected) && text.Contains("<color="))
            text = ToTerminalColors(text);

        lock (Gate)
            (isPlain ? Output : Errors).Write(Encoding.UTF8.GetBytes(text + Environment.NewLine));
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
}
