/*
 * Checks how RepeatedLines folds log lines that come again and again, and how ConsoleLog.Cut
 * shortens long ones. The folding tests feed lines through Write and compare the messages that
 * reach _written. Time is the field _now, in milliseconds, which a test sets by hand; the folder
 * does nothing by itself when a second is over, so the test must then call EndWindows, or Flush to
 * get the counts at the end.
 */
using Mox.Cli;

namespace Mox.Tests;

public sealed class RepeatedLinesTests
{
    private static readonly LogLine Boom = new(LogType.Exception, "Main.lua:4: boom", "stack traceback:\n\tMain.lua:4");

    private readonly List<string> _written = [];
    private readonly RepeatedLines _repeats;
    private long _now;

    /// <summary>
    /// Built here rather than in the field's initializer because both lambdas read instance fields.
    /// The clock lambda reads _now at each call, so assigning _now is enough to move time.
    /// </summary>
    public RepeatedLinesTests() => _repeats = new RepeatedLines(() => _now, line => _written.Add(line.Message));

    /// <summary>
    /// The first write at 0 is shown and opens a window that ends at 1000. The other 59 writes of
    /// that second are only counted, and the next second has no line shown in full, hence 60. From
    /// 2000 to 3000 nothing is written, so the window closes without a line.
    /// </summary>
    [Fact]
    public void AnErrorOfEveryFrameIsShownOnceAndThenCountedEachSecond()
    {
        WriteEachFrame(Boom, seconds: 1);
        Assert.Equal(["Main.lua:4: boom"], _written);
        Assert.Equal(1000, _repeats.NextWindowEnd);

        _now = 1000;
        _repeats.EndWindows();
        WriteEachFrame(Boom, seconds: 1);
        _now = 2000;
        _repeats.EndWindows();
        Assert.Equal(
            [
                "Main.lua:4: boom",
                "… 59 more times in the last second: Main.lua:4: boom",
                "… 60 more times in the last second: Main.lua:4: boom",
            ],
            _written);

        // After a quiet second, the next one is news again.
        _now = 3000;
        _repeats.EndWindows();
        Assert.Null(_repeats.NextWindowEnd);
        _repeats.Write(Boom);
        Assert.Equal(["Main.lua:4: boom"], _written[3..]);
    }

    /// <summary>
    /// Boom comes three times and the warning twice, so one of each is shown and the rest is
    /// counted as 2 and 1. Another stack trace makes another fault, and Info lines are not folded
    /// even when they are equal.
    /// </summary>
    [Fact]
    public void OtherLinesAreShownAtOnceAndNoCountIsLostAtTheEnd()
    {
        LogLine elsewhere = Boom with { StackTrace = "stack traceback:\n\tShop.lua:9" };
        LogLine print = new(LogType.Info, "Main.lua:4: boom");
        LogLine warning = new(LogType.Warning, "slow");
        foreach (LogLine line in (LogLine[])[Boom, Boom, elsewhere, print, print, warning, Boom, warning])
            _repeats.Write(line);
        _repeats.Flush();

        Assert.Equal(
            [
                "Main.lua:4: boom", "Main.lua:4: boom", "Main.lua:4: boom", "Main.lua:4: boom", "slow",
                "… 2 more times in the last second: Main.lua:4: boom", "… once more in the last second: slow",
            ],
            _written);
        Assert.Null(_repeats.NextWindowEnd);
    }

    /// <summary>
    /// The first three texts differ only in a number and share their place, so two of them are
    /// folded and the count quotes enemy 3. Another position in the text, or a warning with another
    /// number, is shown.
    /// </summary>
    [Fact]
    public void AnErrorFromOnePlaceIsOneFaultWhateverItsTextAndItsCountGivesTheLatest()
    {
        for (int enemy = 1; enemy <= 3; enemy++)
            _repeats.Write(Boom with { Message = $"Main.lua:4: enemy {enemy} has no target" });
        _repeats.Write(Boom with { Message = "Main.lua:5: enemy 4 has no target" });
        _repeats.Write(new LogLine(LogType.Warning, "enemy 5"));
        _repeats.Write(new LogLine(LogType.Warning, "enemy 6"));
        _repeats.Flush();

        Assert.Equal(
            [
                "Main.lua:4: enemy 1 has no target", "Main.lua:5: enemy 4 has no target", "enemy 5", "enemy 6",
                "… 2 more times in the last second: Main.lua:4: enemy 3 has no target",
            ],
            _written);
    }

    /// <summary>
    /// Without the 'error' frame in the trace, the wording tells two faults of one line apart. With
    /// it, Ann and Bob fold, because a script chose that text. A "(tail call): ?" frame is not part
    /// of the place.
    /// </summary>
    [Fact]
    public void TwoFaultsOfOneLineAreEachShownWhileARaisedTextFoldsWhateverItSaysAndAClassesFirstCallIsNoOtherPlace()
    {
        LogLine raised = Boom with { StackTrace = "stack traceback:\n\t[C]: in function 'error'\n\tMain.lua:4" };
        foreach (string message in (string[])[
            "Main.lua:4: attempt to index field 'x' (a nil value)",
            "Main.lua:4: attempt to perform arithmetic on field 'z' (a nil value)",
            "Main.lua:4: attempt to index field 'x' (a nil value)",
        ])
            _repeats.Write(Boom with { Message = message });
        foreach (string name in (string[])["Ann", "Bob"])
            _repeats.Write(raised with { Message = $"Main.lua:4: {name} has no target" });
        _repeats.Write(Boom with { StackTrace = "stack traceback:\n\t(tail call): ?\n\tMain.lua:4" });
        _repeats.Write(Boom);
        _repeats.Flush();

        Assert.Equal(
            [
                "Main.lua:4: attempt to index field 'x' (a nil value)",
                "Main.lua:4: attempt to perform arithmetic on field 'z' (a nil value)",
                "Main.lua:4: Ann has no target",
                "Main.lua:4: boom",
                "… once more in the last second: Main.lua:4: attempt to index field 'x' (a nil value)",
                "… once more in the last second: Main.lua:4: Bob has no target",
                "… once more in the last second: Main.lua:4: boom",
            ],
            _written);
    }

    [Theory]
    [InlineData(5, 5, "")]
    [InlineData(5000, 4096, "… (904 more characters left out)")]
    public void ALongMessageIsCutAndSaysHowMuchIsLeftOut(int length, int kept, string ending) => Assert.Equal(
        new string('x', kept) + ending, ConsoleLog.Cut(new string('x', length), ConsoleLog.MessageBound));

    /// <summary>
    /// The emoji takes two UTF-16 units, so a cut at 3 would split it. The cut moves back to 2 and
    /// counts 3 of the 5 units as left out.
    /// </summary>
    [Fact]
    public void ACutKeepsACharacterWhole() =>
        Assert.Equal("ab… (3 more characters left out)", ConsoleLog.Cut("ab😀c", 3));

    private void WriteEachFrame(LogLine line, int seconds)
    {
        // Integer division puts the frames at 0, 16, 33 and so on up to 983. _now stays at the
        // last frame, so the caller sets the end of the second itself.
        long start = _now;
        for (int frame = 0; frame < 60 * seconds; frame++)
        {
            _now = start + frame * 1000 / 60;
            _repeats.Write(line);
        }
    }
}
