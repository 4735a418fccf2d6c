/*
 * Declares what the run command accepts, checks it and turns it into the settings that start a
 * game. During a parse, the validator hands the texts as typed to RunLine.Mistakes and adds what
 * comes back as parse errors. Only a command line without errors reaches the action, which takes
 * the converted values from ReadSettings and passes them to GameRunner.Run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Mox.Cli;

/// <summary>The command line of <c>mox run</c>.</summary>
internal sealed class RunCommand : Command
{
    private readonly Argument<string> _game = new("GAME") { Description = "A source folder, or a packed one." };

    private readonly Option<string?> _platform = new("--platform")
    {
        Description = "The platform to report. Default: editor for a source folder, windows for a packed one.",
        HelpName = string.Join('|', RunLine.Platforms),
    };

    /// <summary>
    /// A default has no token, so the validator sees null for it and checks only a size that was
    /// typed.
    /// </summary>
    private readonly Option<string> _size = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        DefaultValueFactory = _ => RunLine.DefaultSize,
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

    /// <summary>
    /// Takes the last token unconverted, so that a message can quote it: --frames abc gives abc. An
    /// option that is absent or has no value gives null.
    /// </summary>
    private static string? TextOf(CommandResult call, Option option) =>
        call.GetResult(option)?.Tokens is [.., var token] ? token.Value : null;

    private static string? TextOf(CommandResult call, Argument argument) =>
        call.GetResult(argument)?.Tokens is [.., var token] ? token.Value : null;

    private void Validate(CommandResult call)
    {
        // A flag may have no token, so --headless counts as given when its result is not one the
        // parser supplied itself.
        IEnumerable<string> mistakes = RunLine.Mistakes(
            TextOf(call, _game), TextOf(call, _platform), TextOf(call, _size), TextOf(call, _userDirectory),
            call.GetResult(_headless) is { Implicit: false }, TextOf(call, _frames), TextOf(call, _step),
            TextOf(call, _screenshot));
        foreach (string mistake in mistakes)
            call.AddError(mistake);
    }

    /// <summary>
    /// Needs a result without errors: the validator has refused any size that ParseSize turns into
    /// null, so the value can be taken unchecked. 800x600 becomes (800, 600).
    /// </summary>
    internal RunSettings ReadSettings(ParseResult call) => new(
        call.GetRequiredValue(_game),
        call.GetValue(_platform),
        RunLine.ParseSize(call.GetValue(_size))!.Value,
        call.GetValue(_userDirectory),
        call.GetValue(_headless),
        call.GetValue(_frames),
        call.GetValue(_step),
        call.GetValue(_screenshot));
}
