namespace Mox.Cli;

/// <summary>What <c>mox run</c> was asked for. Null stands for an option that was not given.</summary>
internal sealed record RunSettings(
    string Game,
    string? Platform,
    (int Width, int Height) Size,
    string? UserDirectory,
    bool Headless,
    int? Frames,
    double? Step,
    string? Screenshot);
