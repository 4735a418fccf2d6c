namespace Mox.Cli;

/// <summary>How <c>mox</c> ends, unless the game quits with a status of its own.</summary>
internal static class ExitStatus
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int WrongUsage = 2;
}
