/*
 * Runs the example code of the documentation pages in a test game and compares what it logs and
 * draws with what the pages promise. Regular expressions cut the fenced blocks out of a page's
 * text. WriteExample copies the blocks headed by a path into the game before Start, while Lua
 * blocks without a path run one at a time as the main script. Some expected lines are read from
 * the page itself, so editing a page can change what a test demands.
 */
using System.Text.RegularExpressions;

namespace Mox.Tests;

/// <summary>
/// The examples of a page make up a game: each block of code that begins with its path is one of its files.
/// </summary>
public sealed partial class DocumentTests
{
    /// <summary>
    /// Singleline lets the lazy text group run across lines up to the next fence. The group
    /// includes the path line, which is a comment in the written file too. A page must use bare \n
    /// line ends, since \r\n would match nothing.
    /// </summary>
    [GeneratedRegex(@"```\w+\n(?<text>(--|//) (?<path>(Lua|Data)/\S+)\n.*?)```", RegexOptions.Singleline)]
    private static partial Regex ExampleFile { get; }

    [GeneratedRegex(@":\n\n```\n(?<text>.*?)```", RegexOptions.Singleline)]
    private static partial Regex PrintedOutput { get; }

    /// <summary>
    /// The lookahead leaves out blocks headed by a path, which belong to ExampleFile.
    /// </summary>
    [GeneratedRegex(@"```lua\n(?!(--|//) (Lua|Data)/)(?<text>.*?)```", RegexOptions.Singleline)]
    private static partial Regex Snippet { get; }

    /// <summary>
    /// For the line "print(1 + 1) -- 2" the printed group is "2". A print that is indented does not
    /// match and goes unchecked.
    /// </summary>
    [GeneratedRegex(@"^print\(.*--\s+(?<printed>.+)$", RegexOptions.Multiline)]
    private static partial Regex PrintWithItsLine { get; }

    /// <summary>
    /// The picture is checked both ways: a row with draws false demands a wholly black screen. A
    /// printed text has to equal a whole log line, not a part of one.
    /// </summary>
    [Theory]
    [InlineData("README.md", true, null)]
    [InlineData("docs/first-game.md", true, "landed")]
    [InlineData("docs/scripting.md", false, "Good evening, Ada")]
    [InlineData("docs/content.md", true, "Shop")]
    [InlineData("docs/shaders.md", true, null)]
    [InlineData("docs/protocol.md", false, "The server is away.")]
    [InlineData("docs/rich-text.md", true, null)]
    public void TheExampleRuns(string page, bool draws, string? printed)
    {
        using var screen = new TestScreen(640, 360);
        using var game = new TestGame(screen.Attach);
        WriteExample(game, page);

        game.Start().Step(5);
        // With no expected line the condition holds at once, and only the five steps above count.
        game.StepUntil(() => printed is null || game.TakeLog(LogType.Info).Contains(printed));

        Picture picture = screen.Capture();
        Assert.Equal(draws, picture.Brightness(0, 0, picture.Width, picture.Height) > 0);
    }

    /// <summary>A snippet runs as a Main.lua of its own, and prints what the comments of its prints say.</summary>
    [Fact]
    public void TheScriptingSnippetsPrintWhatTheirCommentsSay()
    {
        MatchCollection snippets = Snippet.Matches(File.ReadAllText(Repository.PathOf("docs/scripting.md")));
        // Without this check a pattern that stopped matching would let the loop, and so the test,
        // pass with nothing run.
        Assert.NotEmpty(snippets);
        foreach (Match snippet in snippets)
        {
            // A new game for each snippet keeps the globals and log lines of one from reaching the
            // next.
            using var game = new TestGame();
            game.Write("Lua/src/Main.lua", snippet.Groups["text"].Value);
            game.Start();

            string[] printed = [.. game.TakeLog(LogType.Info).Select(Words)];
            foreach (Match line in PrintWithItsLine.Matches(snippet.Groups["text"].Value))
                Assert.Contains(Words(line.Groups["printed"].Value), printed);
            game.TakeErrors();
        }

        // Lua's print puts tabs between its arguments where a page's comment has spaces, so both
        // sides are reduced to words joined by single spaces: "1\t2" and "1  2" both become "1 2".
        static string Words(string line) =>
            string.Join(' ', line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void TheInputExamplePrintsWhatItsPageSays()
    {
        const string Page = "docs/input.md";
        using var screen = new TestScreen(640, 360);
        using var game = new TestGame(screen.Attach);
        WriteExample(game, Page);
        game.Start();

        game.StepWith(new InputEvent(InputKind.KeyDown, Key.Right));
        game.Step(9);
        game.StepWith(new InputEvent(InputKind.KeyUp, Key.Right));
        game.StepWith(new InputEvent(InputKind.KeyDown, Key.Space));
        game.StepWith(new InputEvent(InputKind.KeyUp, Key.Space));
        game.StepWith(Click(380, 180, Key.MouseLeft));
        game.StepWith(Click(50, 50, Key.MouseRight));
        // This click lands on the centre of the input field, so that the Text event of the next
        // step is typed into it. The earlier press of Space carried no Text event.
        game.StepWith(Click(320, 60, Key.MouseLeft));
        game.StepWith(new InputEvent(InputKind.KeyDown, Key.Space), new InputEvent(InputKind.Text, Text: " "));
        game.StepWith(new InputEvent(InputKind.KeyUp, Key.Space), new InputEvent(InputKind.KeyDown, Key.Right));
        game.Step(9);
        game.StepWith(new InputEvent(InputKind.KeyUp, Key.Right));

        string printed = PrintedOutput.Match(File.ReadAllText(Repository.PathOf(Page))).Groups["text"].Value;
        // Log lines before the first one that starts with "stopped" are skipped, and the rest must
        // match the page's block line for line. TrimEnd drops the line break before the closing
        // fence, which Split would turn into an extra empty line.
        Assert.Equal(
            printed.TrimEnd('\n').Split('\n'),
            game.TakeLog(LogType.Info).SkipWhile(line => !line.StartsWith("stopped")));
        Assert.Equal(" ", game.Eval<string>("Engine.SceneObject.Find('Name'):GetComponent(Engine.InputField).text"));
        Assert.Equal(60, game.Eval<float>("Engine.SceneObject.Find('Box').transform.anchoredPosition.x"));

        // What is typed shows inside the white field, 200 by 30 pixels about (320, 60).
        game.Run("Engine.SceneObject.Find('Name'):GetComponent(Engine.InputField).text = 'Ada Lovelace'");
        game.Step();
        // The field covers 220 to 420 across and 45 to 75 down; the area is two pixels inside that
        // on each side, so dark pixels at its border are not taken for text.
        Assert.True(screen.Capture().Area(222, 47, 196, 26).Count(pixel => pixel.r < 0.5f) > 100);

        // The pointer moves first, so that the press and release happen at the new position.
        static InputEvent[] Click(float x, float y, Key button) =>
        [
            new(InputKind.PointerMove, Vector: new Vector2(x, y)),
            new(InputKind.KeyDown, button),
            new(InputKind.KeyUp, button),
        ];
    }

    [Fact]
    public void TheSceneSwitchExampleArrivesInItsScene()
    {
        using var game = new TestGame();
        WriteExample(game, "docs/content.md");

        game.Start().Run("require('Travel.lua')('Town')");
        game.StepUntil(() => game.TakeLog(LogType.Info).Contains("arrived in Town"));

        Assert.NotNull(SceneObject.Find("Square"));
        Assert.True(game.Eval<bool>("Mox.Asset.CacheManager.HasObj('ui/shop.vesk')"));
    }

    /// <summary>
    /// Must run before the game starts. A page with no matching block writes nothing and raises no
    /// error here.
    /// </summary>
    private static void WriteExample(TestGame game, string page)
    {
        foreach (Match file in ExampleFile.Matches(File.ReadAllText(Repository.PathOf(page))))
            game.Write(file.Groups["path"].Value, file.Groups["text"].Value);
    }
}
