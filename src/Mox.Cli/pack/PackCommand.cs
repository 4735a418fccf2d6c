/*
 * Defines the pack command and turns the outcome of a packing into a log message and an exit
 * status. The constructor declares the argument and the option and sets Pack as the action, which
 * runs once the command line has parsed without errors. Pack runs GamePacker inside PackDisplay,
 * so progress and warnings are shown before its own summary.
 */
using System.CommandLine;
using System.Diagnostics;
using Mox.Binding;
using Mox.Packer;

namespace Mox.Cli;

/// <summary>The command line of <c>mox pack</c>, and what it prints.</summary>
internal sealed class PackCommand : Command
{
    private readonly Argument<string> _game = new("GAME") { Description = "The game's source folder." };

    private readonly Option<string> _out = new("--out")
    {
        Description = "The packed folder to make, or to bring up to date.",
        HelpName = "DIR",
        Required = true,
    };

    public PackCommand() : base("pack", "Checks a game and packs its bundles, scenes, resources and scripts.")
    {
        Add(_game);
        Add(_out);
        // An empty folder, as in --out "", counts as a usage error, so the program ends with
        // WrongUsage and Pack never runs.
        _out.Validators.Add(call =>
        {
            if (call.Tokens is [.., { Value: "" }])
                call.AddError("--out takes a folder.");
        });
        SetAction(call => Pack(call.GetRequiredValue(_game), call.GetRequiredValue(_out)));
    }

    private static int Pack(string game, string output)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            // Show throws a DataException when the report holds mistakes, so the summary below is
            // reached only without any.
            PackReport report = PackDisplay.Show(report => GamePacker.Pack(game, output, report));
            Log.Info($"Packed {Count(report.Bundles.Count, "bundle")} with {Count(report.Assets, "asset")}, "
                + $"{Count(report.Scenes, "scene")} and {Count(report.Scripts, "script")} into {output}: "
                + $"{Size(report.Bytes)} in {clock.Elapsed.TotalSeconds:F1} s.");
            return ExitStatus.Success;
        }
        catch (DataException error)
        {
            Log.Error($"{error.Message}\n{Count(error.Mistakes.Count, "mistake")}; nothing was packed.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or LuaException)
        {
            Log.Error(error.Message);
        }

        return ExitStatus.Failure;
    }

    private static string Count(int number, string noun) => $"{number} {noun}{(number == 1 ? "" : "s")}";

    /// <summary>
    /// Units are decimal: 1,500 bytes give 1.5 kB and 2,500,000 give 2.5 MB.
    /// </summary>
    private static string Size(long bytes) => bytes < 1_000_000 ? $"{bytes / 1e3:F1} kB" : $"{bytes / 1e6:F1} MB";
}
