using System.Text;
using Mox.Packer;

namespace Mox.Cli;

/// <summary>Shows the packer's work: its progress on one line of a terminal, and then its warnings.</summary>
internal static class PackDisplay
{
    private const string EraseLine = "\r\e[K";

    /// <exception cref="DataException">The game has mistakes.</exception>
    public static PackReport Show(Action<PackReport> pack)
    {
        var report = new PackReport(
            (step, steps, subject) => WriteOnTerminal($"{EraseLine}[{step}/{steps}] {subject}"));
        try
        {
            pack(report);
        }
        finally
        {
            if (report.Steps > 0)
                WriteOnTerminal(EraseLine);
        }

        report.Warnings.ForEach(Log.Warning);
        return report.Mistakes.Count == 0 ? report : throw new DataException(report.Mistakes);
    }

    private static void WriteOnTerminal(string text)
    {
        if (Console.IsOutputRedirected)
            return;
        using Stream terminal = Console.OpenStandardOutput();
        terminal.Write(Encoding.UTF8.GetBytes(text));
    }
}
