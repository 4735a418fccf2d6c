namespace Mox.Cli;

internal static class ExitStatus
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int WrongUsage = 2;
}
