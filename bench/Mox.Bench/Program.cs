using Mox.Bench;

return args switch
{
    ["abuse", .. var rest] => AbuseCommand.Run(rest),
    _ => BenchmarkCommand.Run(args),
};
