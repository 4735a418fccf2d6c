using System.Runtime.CompilerServices;

namespace Mox.Base;

/// <summary>
/// The game server's clock. Timestamps are whole seconds since 1970 in UTC; dates and times of day are those of the
/// server's zone. All but <see cref="Now"/> and <see cref="LocalTimestamp"/> need <see cref="Init"/> first.
/// </summary>
public static class STHelper
{
    private static readonly ConditionalWeakTable<World, ServerTime> Clocks = [];

    /// <summary>The server's time; before <see cref="Init"/>, the device's.</summary>
    public static int Now => Started?.now ?? LocalTimestamp;

    /// <summary>The time by the device's clock.</summary>
    public static int LocalTimestamp => ServerTime.LocalTimeStamp;

    /// <summary>The midnight with which today began.</summary>
    public static int Today => Server.today;

    /// <summary>The midnight with which yesterday began.</summary>
    public static int Yesterday => Server.yesterday;

    /// <summary>The midnight with which tomorrow begins.</summary>
    public static int Tomorrow => Server.tomorrow;

    /// <summary>The time of day as {hour, minute, second}.</summary>
    public static int[] NowTime => ToDateTime(Server.now)[3..];

    private static ServerTime? Started => Clocks.TryGetValue(World.Current, out ServerTime? clock) ? clock : null;

    private static ServerTime Server =>
        Started ?? throw new InvalidOperationException("The server's time is not known: call STHelper.Init first.");

    /// <summary>
    /// Sets the clock. The zone is in seconds ahead of UTC: 28800 for UTC+8. A timestamp outside the 32-bit ones is an
    /// error, and so is any later result of the clock that would lie beyond them.
    /// </summary>
    public static void Init(long timestamp, int timezone) =>
        Clocks.AddOrUpdate(World.Current, new ServerTime(ServerTime.Checked(timestamp), timezone));

    /// <summary>
    /// The timestamp of a date and time. One that does not exist is an error, and so is one outside the timestamps,
    /// which run from 1901-12-13 20:45:52 to 2038-01-19 03:14:07 in UTC.
    /// </summary>
    public static int ToTimestamp(int year, int month, int day, int hour, int minute, int second)
    {
        DateTime wallTime;
        try
        {
            wallTime = new DateTime(year, month, day, hour, minute, second);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new ArgumentException($"There is no {year}-{month:D2}-{day:D2} {hour:D2}:{minute:D2}:{second:D2}.");
        }

        return Server.ToTimestamp(wallTime);
    }

    /// <summary>The timestamp of a time of day, today.</summary>
    public static int ToTimestampFromTime(int hour, int minute, int second)
    {
        DateTime today = Server.nowDateTime;
        return ToTimestamp(today.Year, today.Month, today.Day, hour, minute, second);
    }

    /// <summary>A timestamp as {year, month, day, hour, minute, second}.</summary>
    public static int[] ToDateTime(long t)
    {
        DateTime time = Server.ToDateTime(ServerTime.Checked(t));
        return [time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second];
    }

    /// <summary>The midnight with which a timestamp's day began.</summary>
    public static int ToToday(long t) => Server.ToToday(ServerTime.Checked(t));

    /// <summary>The day of the week, from 0 for Sunday to 6 for Saturday.</summary>
    public static int ToDayOfWeek(long t) => (int)Server.ToDateTime(ServerTime.Checked(t)).DayOfWeek;
}
