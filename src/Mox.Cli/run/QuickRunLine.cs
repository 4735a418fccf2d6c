namespace Mox.Cli;

/// <summary>
/// Reads the plain command line of a run, the one that nearly every launch has, without the command line parser:
/// loading the parser's types would cost a launch a tenth of its time. Whatever is not plainly a right command line
/// is left to the parser, which then says what it says of it, so that no mistake is told in other words.
/// </summary>
internal static class QuickRunLine
{
    private const string Headless = "--headless";

    private static readonly string[] Named = ["--platform", "--size", "--user-dir", "--frames", "--step", "--screenshot"];

    /// <summary>What the command line asks for; null when the parser should read it.</summary>
    public static RunSettings? Read(string[] arguments)
    {
        if (arguments is not ["run", .. var rest])
            return null;

        string? game = null;
        bool isHeadless = false;
        var values = new string?[Named.Length];
        for (int at = 0; at < rest.Length; at++)
        {
            string word = rest[at];
            int named = Array.IndexOf(Named, word);
            if (word == Headless)
            {
                // The flag may take a value of its own, which only the parser tells from a game's folder.
                if (isHeadless || at + 1 < rest.Length && bool.TryParse(rest[at + 1], out _))
                    return null;
                isHeadless = true;
            }
            else if (named >= 0)
            {
                if (values[named] is not null || at + 1 == rest.Length || IsForTheParser(rest[at + 1]))
                    return null;
                values[named] = rest[++at];
            }
            else if (IsForTheParser(word) || game is not null)
            {
                return null;
            }
            else
            {
                game = word;
            }
        }

        return game is null ? null : Settings(game, isHeadless, values);
    }

    /// <summary>
    /// Words that the parser treats in ways of its own: other options, help, response files and directives.
    /// </summary>
    private static bool IsForTheParser(string word) => word is "" or ['-' or '@' or '[', ..] or "/?" or "/h";

    private static RunSettings? Settings(string game, bool isHeadless, string?[] values)
    {
        (string? platform, string? size, string? userDirectory, string? frames, string? step, string? screenshot) =
            (values[0], values[1], values[2], values[3], values[4], values[5]);

        // Numbers are taken only in the spelling whose value cannot depend on how they are converted.
        if (frames is not null && !IsDigits(frames)
            || step is not null && !IsPlainDecimal(step)
            || platform is not null && Array.IndexOf(RunLine.Platforms, platform) < 0)
        {
            return null;
        }

        foreach (string _ in RunLine.Mistakes(game, platform, size, userDirectory, isHeadless, frames, step, screenshot))
            return null;

        return new RunSettings(
            game,
            platform,
            RunLine.ParseSize(size ?? RunLine.DefaultSize)!.Value,
            userDirectory,
            isHeadless,
            frames is null ? null : int.Parse(frames),
            step is null ? null : double.Parse(step),
            screenshot);
    }

    private static bool IsPlainDecimal(string text) => text.IndexOf('.') is var dot and >= 0
        ? IsDigits(text[..dot]) && IsDigits(text[(dot + 1)..])
        : IsDigits(text);

    // Without the query library, which the main thread would otherwise load before it opens the window.
    private static bool IsDigits(string text)
    {
        foreach (char letter in text)
        {
            if (!char.IsAsciiDigit(letter))
                return false;
        }

        return text.Length > 0;
    }
}
