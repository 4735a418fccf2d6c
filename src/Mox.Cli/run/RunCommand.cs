using System.CommandLine;
using System.CommandLine.Parsing;

namespace Mox.Cli;

/// <summary>The command line of <c>mox run</c>.</summary>
internal sealed class RunCommand : Command
{
    private static readonly string[] Platforms = ["editor", "android", "ios", "windows"];

    private readonly Argument<string> _game = new("GAME") { Description = "A source folder, or a packed one." };

    private readonly Option<string?> _platform = new("--platform")
    {
        Description = "The platform to report. Default: editor for a source folder, windows for a packed one.",
        HelpName = string.Join('|', Platforms),
    };

    private readonly Option<string> _size = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        DefaultValueFactory = _ => "1280x720",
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
        Add(_game);
        foreach (Option option in (Option[])[_platform, _size, _userDirectory, _headless, _frames, _step, _screenshot])
            Add(option);
        Validators.Add(Validate);
        SetAction(call => GameRunner.Run(ReadSettings(call)));
    }

    private static (int Width, int Height)? ParseSize(string? text) =>
        text?.Split('x') is [var left, var right]
        && int.TryParse(left, out int width) && int.TryParse(right, out int height) && Screen.IsValidSize(width, height)
            ? (width, height)
            : null;

    private static string? TextOf(CommandResult call, Option option) =>
        call.GetResult(option)?.Tokens is [.., var token] ? token.Value : null;

    private static string? TextOf(CommandResult call, Argument argument) =>
        call.GetResult(argument)?.Tokens is [.., var token] ? token.Value : null;

    private void Validate(CommandResult call)
    {
        if (TextOf(call, _platform) is { } platform && !Platforms.Contains(platform))
        {
            call.AddError($"--platform takes {string.Join(", ", Platforms[..^1])} or {Platforms[^1]}, not "
                + $"'{platform}'{UsageMistake.EndOfSentence(platform, Platforms)}");
            return;
        }

        if (TextOf(call, _game) is { } game)
        {
            // A mistyped option would otherwise be taken for the game's folder.
            if (game.StartsWith('-') && !Directory.Exists(game))
                call.AddError($"Unrecognized option '{game}'.");
            else if (GameFolder.PlatformMistake(game, TextOf(call, _platform)) is { } mistake)
                call.AddError($"{game}: {mistake}.");
        }

        if (TextOf(call, _size) is { } size && ParseSize(size) is null)
            call.AddError($"--size takes a width and a height such as 1280x720, not '{size}'.");
        if (TextOf(call, _frames) is { } frames && !(int.TryParse(frames, out int count) && count > 0))
            call.AddError($"--frames takes a whole number above 0, not '{frames}'.");
        if (TextOf(call, _step) is { } step && !(double.TryParse(step, out double time) && time is >= 0 and < 1e9))
            call.AddError($"--step takes a number of seconds, not '{step}'.");
        if (TextOf(call, _userDirectory) is "" || TextOf(call, _screenshot) is "")
            call.AddError("--user-dir and --screenshot take a path, not an empty text.");
        if (call.GetResult(_headless) is { Implicit: false } && TextOf(call, _screenshot) is not null)
            call.AddError("--screenshot needs a picture, and --headless draws none.");
        if (TextOf(call, _screenshot) is { Length: > 0 } file && !Screenshot.IsNamedForAFormat(file))
            call.AddError($"--screenshot writes a .png, .jpg or .jpeg file, not '{file}'.");
        else if (TextOf(call, _screenshot) is { Length: > 0 } picture && Screenshot.WhyNotWritable(picture) is { } why)
            call.AddError($"--screenshot cannot save the last frame as '{picture}': {why}.");
    }

    private RunSettings ReadSettings(ParseResult call) => new(
        call.GetRequiredValue(_game),
        call.GetValue(_platform),
        ParseSize(call.GetValue(_size))!.Value,
        call.GetValue(_userDirectory),
        call.GetValue(_headless),
        call.GetValue(_frames),
        call.GetValue(_step),
        call.GetValue(_screenshot));
}
