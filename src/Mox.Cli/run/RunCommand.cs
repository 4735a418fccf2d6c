using System.CommandLine;
using System.CommandLine.Parsing;

namespace Mox.Cli;

/// <summary>The command line of <c>mox run</c>.</summary>
internal sealed class RunCommand : Command
{
    public const string DefaultSize = "1280x720";

    private readonly Argument<string> _game = new("GAME") { Description = "A source folder, or a packed one." };

    private readonly Option<string?> _platform = new("--platform")
    {
        Description = "The platform to report. Default: editor for a source folder, windows for a packed one.",
    };

    private readonly Option<string> _size = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        DefaultValueFactory = _ => DefaultSize,
    };

    private readonly Option<string?> _userDirectory = new("--user-dir")
    {
        Description = "The folder for persistent data. Default: one for this game in your application data.",
        HelpName = "DIR",
    };

    private readonly Option<bool> _headless = new("--headless") { Description = "Open no window and draw nothing." };

    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Quit after so many frames.",
        HelpName = "N",
    };

    private readonly Option<double?> _step = new("--step")
    {
        Description = "Advance both clocks by this much each frame, and never wait. Deadlines that wait for the "
            + "outside world (connect, receive silence, HTTP, downloads) still count on the wall clock.",
        HelpName = "SECONDS",
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save the last frame, as a PNG or a JPEG file as its name ends in .png, .jpg or .jpeg.",
        HelpName = "FILE",
    };

    public RunCommand() : base("run", "Runs a game.")
    {
        _platform.AcceptOnlyFromAmong("editor", "android", "ios", "windows");
        Add(_game);
        foreach (Option option in (Option[])[_platform, _size, _userDirectory, _headless, _frames, _step, _screenshot])
            Add(option);
        Validators.Add(Validate);
        SetAction(call => GameRunner.Run(ReadSettings(call)));
    }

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
    }

    private static string? TextOf(CommandResult call, Option option) =>
        call.GetResult(option)?.Tokens is [.., var token] ? token.Value : null;

    private static string? TextOf(CommandResult call, Argument argument) =>
        call.GetResult(argument)?.Tokens is [.., var token] ? token.Value : null;

    private void Validate(CommandResult call)
    {
        IEnumerable<string> mistakes = Mistakes(
            TextOf(call, _game), TextOf(call, _platform), TextOf(call, _size), TextOf(call, _userDirectory),
            call.GetResult(_headless) is { Implicit: false }, TextOf(call, _frames), TextOf(call, _step),
            TextOf(call, _screenshot));
        foreach (string mistake in mistakes)
            call.AddError(mistake);
    }

    internal RunSettings ReadSettings(ParseResult call) => new(
        call.GetRequiredValue(_game),
        call.GetValue(_platform),
        ParseSize(call.GetValue(_size))!.Value,
        call.GetValue(_userDirectory),
        call.GetValue(_headless),
        call.GetValue(_frames),
        call.GetValue(_step),
        call.GetValue(_screenshot));
}
