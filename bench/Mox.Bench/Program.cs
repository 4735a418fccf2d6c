/*
 * Picks a command by the first argument; anything else goes whole to BenchmarkDotNet.
 */
using Mox.Bench;

return args switch
{
    ["abuse", .. var rest] => AbuseCommand.Run(rest),
    ["soak", .. var rest] => SoakCommand.Run(rest),
    ["errors", .. var rest] => ErrorSoakCommand.Run(rest),
    ["flood", .. var rest] => FloodCommand.Run(rest),
    _ => BenchmarkCommand.Run(args),
};
