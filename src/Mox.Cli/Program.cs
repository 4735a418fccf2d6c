using System.CommandLine;
using System.CommandLine.Help;
using Mox.Cli;

Log.Output = ConsoleLog.Write;

// A plain run is read without the parser, whose types alone would cost a launch a tenth of its time.
int status = QuickRunLine.Read(args) is { } run ? RunWithoutParser(run) : Parse(args);
ConsoleLog.Flush();
return status;

static int Parse(string[] args)
{
    var mox = new Command("mox", "Runs and packs Mox games.")
    {
        new HelpOption(),
        new VersionOption(),
        new RunCommand(),
        new PackCommand(),
    };

    ParseResult call = mox.Parse(args);
    if (call.Errors.Count > 0)
    {
        string command = call.CommandResult.Command == mox ? "mox" : $"mox {call.CommandResult.Command.Name}";
        Log.Error($"mox: {UsageMistake.Describe(call)} See '{command} --help'.");
        return ExitStatus.WrongUsage;
    }

    return call.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
}

// Ends as a run that the parser started would end, when something unforeseen goes wrong.
static int RunWithoutParser(RunSettings run)
{
    try
    {
        return GameRunner.Run(run);
    }
    catch (Exception error)
    {
        Console.Error.WriteLine($"Unhandled exception: {error}");
        return ExitStatus.Failure;
    }
}
