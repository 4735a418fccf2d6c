using System.CommandLine;
using System.CommandLine.Help;
using Mox.Cli;

var mox = new Command("mox", "Runs and packs Mox games.")
{
    new HelpOption(),
    new RunCommand(),
    new PackCommand(),
};

Log.Output = ConsoleLog.Write;
ParseResult call = mox.Parse(args);
if (call.Errors.Count > 0)
{
    Log.Error($"mox: {call.Errors[0].Message} See 'mox --help'.");
    return ExitStatus.WrongUsage;
}

return call.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
