/*
 * Holds QuickRunLine.Read against the full command-line parser over a table of lines. A null from
 * Read means that the line is left to the parser; settings must equal those that RunCommand reads
 * from the same arguments. A wrong reading is therefore caught even where the line was rightly
 * taken as plain.
 */
using System.CommandLine;
using Mox.Cli;

namespace Mox.Tests;

public sealed class QuickRunLineTests
{
    /// <summary>
    /// Each line is read either as the parser reads it or not at all, and the plain ones are read. GAME stands for a
    /// game's folder.
    /// </summary>
    [Theory]
    [InlineData("run GAME", true)]
    [InlineData("run GAME --frames 1", true)]
    [InlineData("run --headless GAME --frames 3 --step 0.016 --size 640x480 --user-dir u", true)]
    [InlineData("run GAME --platform editor --screenshot shot.png --step 100", true)]
    [InlineData("run GAME --frames 007 --step 0", true)]
    [InlineData("run GAME --headless true", false)]
    [InlineData("run --headless false GAME", false)]
    [InlineData("run GAME --headless --headless", false)]
    [InlineData("run GAME --size=640x480", false)]
    [InlineData("run GAME --size:640x480", false)]
    [InlineData("run GAME --size 1x1 --size 2x2", false)]
    [InlineData("run GAME --frames +5", false)]
    [InlineData("run GAME --frames 0", false)]
    [InlineData("run GAME --frames", false)]
    [InlineData("run GAME --step 1e3", false)]
    [InlineData("run GAME --step .5", false)]
    [InlineData("run GAME --size big", false)]
    [InlineData("run GAME --size -3x4", false)]
    [InlineData("run GAME --platform Editor", false)]
    [InlineData("run GAME --platform android", false)]
    [InlineData("run GAME --headless --screenshot shot.png", false)]
    [InlineData("run GAME --screenshot shot.bmp", false)]
    [InlineData("run GAME --user-dir ", false)]
    [InlineData("run GAME other", false)]
    [InlineData("run GAME -h", false)]
    [InlineData("run GAME /?", false)]
    [InlineData("run @options", false)]
    [InlineData("run GAME -- --frames", false)]
    [InlineData("run --nonsense GAME", false)]
    [InlineData("[diagram] run GAME", false)]
    [InlineData("run", false)]
    [InlineData("pack GAME --out x", false)]
    public void APlainRunIsReadAsTheParserReadsItAndAnythingElseIsLeftToIt(string line, bool isPlain)
    {
        using var game = new GameOnDisk("");
        // Splitting at each single space keeps empty arguments: the line that ends in "--user-dir
        // " passes an empty string as the folder.
        string[] arguments = line.Replace("GAME", game.Folder).Split(' ');

        RunSettings? quick = QuickRunLine.Read(arguments);

        Assert.Equal(isPlain, quick is not null);
        // A line that was left to the parser is not parsed here, so the table does not say whether
        // the parser would accept it.
        if (quick is not null)
            Assert.Equal(ReadByTheParser(arguments), quick);
    }

    private static RunSettings ReadByTheParser(string[] arguments)
    {
        var run = new RunCommand();
        // Parses without invoking, so no game starts. ReadSettings must be called on the same
        // RunCommand that was put in the root, since the result refers to that command's own
        // options.
        ParseResult call = new RootCommand { run }.Parse(arguments);
        // An error here means that the quick reader accepted a line which the parser refuses.
        Assert.Empty(call.Errors);
        return run.ReadSettings(call);
    }
}
