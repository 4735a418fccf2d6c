using System.CommandLine;
using System.CommandLine.Help;
using Mox.Cli;

var mox = new Command("mox", "Runs and packs Mox games.")
{
    new HelpOption(),
    new VersionOption(),
    new RunCommand(),
    new PackCommand(),
};

Log.Output = ConsoleLog.Write;
ParseResult call = mox.Parse(args);
if (call.Errors.Count > 0)
{
    string command = call.CommandResult.Command == mox ? "mox" : $"mox {call.CommandResult.Command.Name}";
    Log.Error($"mox: {UsageMistake.Describe(call)} See '{command} --help'.");
    return ExitStatus.WrongUsage;
}

int status = call.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
ConsoleLog.Flush();
return status;
