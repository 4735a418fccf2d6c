/*
 * Checks the server's clock and calendar through Lua, each test in a game of its own. Timestamps
 * are seconds since 1970 in UTC and must fit a signed 32-bit integer, while dates are read in the
 * zone whose offset in seconds is the second argument of Init. After Init the clock runs on with
 * the steps of the game, so the tests reach a moment by stepping to it.
 */
namespace Mox.Tests;

public sealed class ServerClockTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheServersCalendarIsThatOfItsZone()
    {
        Assert.Contains("Init", _game.Error("return Mox.Base.STHelper.Today"));
        // Unlike Today, Now answers before Init, with the time of the machine.
        _game.Run("""
            ST = Mox.Base.STHelper
            assert(math.abs(ST.Now - os.time()) <= 2)
            ST.Init(1704225600, 28800) -- Tuesday, 2 January 2024, 20:00 in UTC
            Engine.Time.timeScale = 0
            """);
        // The clock runs on although the time scale is 0. The fraction is dropped, so 20:00 in UTC
        // becomes 20:00:02, which is 04:00:02 on the next day, a Wednesday, eight hours further
        // east.
        _game.Step(seconds: 2.9);

        _game.Run("""
            assert(table.concat(ST.ToDateTime(ST.Now), " ") == "2024 1 3 4 0 2")
            assert(table.concat(ST.NowTime, " ") == "4 0 2" and ST.ToDayOfWeek(ST.Now) == 3)
            assert(ST.Today == 1704211200 and ST.Today == ST.ToTimestamp(2024, 1, 3, 0, 0, 0))
            assert(ST.ToTimestampFromTime(23, 59, 59) == ST.Tomorrow - 1 and ST.ToToday(0) == -28800)
            assert(not pcall(ST.ToTimestamp, 2024, 4, 31, 0, 0, 0) and not pcall(ST.ToTimestampFromTime, 24, 0, 0))
            """);
        // These are the first and last seconds that fit, written in the zone: 03:14:07 in UTC is
        // 11:14:07 here. One second further on either side is refused, with the date named in the
        // message.
        Assert.Equal([int.MaxValue, int.MinValue], _game.Eval<int[]>(
            "{ ST.ToTimestamp(2038, 1, 19, 11, 14, 7), ST.ToTimestamp(1901, 12, 14, 4, 45, 52) }"));
        Assert.Contains("2038-01-19 11:14:08", _game.Error("ST.ToTimestamp(2038, 1, 19, 11, 14, 8)"));
        Assert.Contains("1901-12-14 04:45:51", _game.Error("ST.ToTimestamp(1901, 12, 14, 4, 45, 51)"));
        Assert.Contains("2100-01-01 00:00:00", _game.Error("ST.ToTimestamp(2100, 1, 1, 0, 0, 0)"));
    }

    [Fact]
    public void WhatWouldLieBeyondTheTimestampsIsRefusedAsADateBeyondThemIs()
    {
        _game.Run("ST = Mox.Base.STHelper ST.Init(2147483600, 28800)"); // 2038-01-19 11:13:20 in the zone
        // Midnight lies 11:13:20, or 40400 seconds, before the clock's 2147483600. The next
        // midnight would be 2147529600, above the maximum of 2147483647, so Tomorrow fails while
        // Today and Yesterday work.
        Assert.Equal([2147443200, 2147356800], _game.Eval<int[]>("{ ST.Today, ST.Yesterday }"));
        Assert.EndsWith(
            "2038-01-20 00:00:00 has no timestamp: they run from 1901-12-13 20:45:52 to 2038-01-19 03:14:07 in UTC.",
            _game.Error("return ST.Tomorrow"));
        foreach (string call in new[] { "ToDateTime(2^31)", "ToToday(2^31)", "ToDayOfWeek(2^31)", "Init(2^31, 0)" })
            Assert.Contains("2147483648 is no timestamp: they run from", _game.Error($"return ST.{call}"));

        // From 2147483600, 47 seconds lead to exactly the largest timestamp. One more must be an
        // error and not wrap round to a negative number.
        _game.Step(seconds: 47);
        Assert.Equal(int.MaxValue, _game.Eval<int>("ST.Now"));
        _game.Step(seconds: 1);
        Assert.Contains("2038-01-19 11:14:08 has no timestamp", _game.Error("return ST.Now"));

        // The moment itself fits, but its midnight is 31600 seconds earlier, at -2147515200, below
        // the minimum of -2147483648.
        _game.Run("ST.Init(-2147483600, -43200)"); // 1901-12-13 08:46:40 in the zone
        foreach (string member in new[] { "Today", "ToToday(-2^31)" })
            Assert.Contains("1901-12-13 00:00:00 has no timestamp", _game.Error($"return ST.{member}"));
        _game.Run("ST.Init(-2147400000, 0)"); // 1901-12-14 20:00:00
        // Twenty hours, or 72000 seconds, before -2147400000. This midnight still fits, but the
        // one a day before it does not.
        Assert.Equal(-2147472000, _game.Eval<int>("ST.Today"));
        Assert.Contains("1901-12-13 00:00:00 has no timestamp", _game.Error("return ST.Yesterday"));
    }
}
