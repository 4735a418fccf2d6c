namespace Mox.Cli;

/// <summary>
/// What the texts of a run's command line mean and what is wrong with them, for the parser's command and for the quick
/// reader alike. It knows nothing of the parser, so that the quick reader need not load it.
/// </summary>
internal static class RunLine
{
    public const string DefaultSize = "1280x720";

    public static readonly string[] Platforms = ["editor", "android", "ios", "windows"];

    /// <summary>The width and height of a <c>--size</c>, or null for a text that gives none.</summary>
    public static (int Width, int Height)? ParseSize(string? text) =>
        text?.Split('x') is [var left, var right]
        && int.TryParse(left, out int width) && int.TryParse(right, out int height) && Screen.IsValidSize(width, height)
            ? (width, height)
            : null;

    /// <summary>What is wrong with a run's command line, from the texts that it gives; null is an option not given.</summary>
    public static IEnumerable<string> Mistakes(
        string? game, string? platform, string? size, string? userDirectory, bool isHeadless, string? frames,
        string? step, string? screenshot)
    {
        if (platform is not null && Array.IndexOf(Platforms, platform) < 0)
        {
            yield return $"--platform takes {string.Join(", ", Platforms[..^1])} or {Platforms[^1]}, not "
                + $"'{platform}'{UsageMistake.EndOfSentence(platform, Platforms)}";
            yield break;
        }

        if (game is not null)
        {
            // A mistyped option would otherwise be taken for the game's folder.
            if (game.StartsWith('-') && !Directory.Exists(game))
                yield return $"Unrecognized option '{game}'.";
            else if (GameFolder.PlatformMistake(game, platform) is { } mistake)
                yield return $"{game}: {mistake}.";
        }

        if (size is not null && ParseSize(size) is null)
            yield return $"--size takes a width and a height such as 1280x720, not '{size}'.";
        if (frames is not null && !(int.TryParse(frames, out int count) && count > 0))
            yield return $"--frames takes a whole number above 0, not '{frames}'.";
        if (step is not null && !(double.TryParse(step, out double time) && time is >= 0 and < 1e9))
            yield return $"--step takes a number of seconds, not '{step}'.";
        if (userDirectory is "" || screenshot is "")
            yield return "--user-dir and --screenshot take a path, not an empty text.";
        if (isHeadless && screenshot is not null)
            yield return "--screenshot needs a picture, and --headless draws none.";
        if (screenshot is { Length: > 0 } file && !Screenshot.IsNamedForAFormat(file))
            yield return $"--screenshot writes a .png, .jpg or .jpeg file, not '{file}'.";
        else if (screenshot is { Length: > 0 } picture && Screenshot.WhyNotWritable(picture) is { } why)
            yield return $"--screenshot cannot save the last frame as '{picture}': {why}.";
    }
}
