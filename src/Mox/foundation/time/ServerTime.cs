using System.Globalization;

namespace Mox.Base;

/// <summary>
/// The game server's clock and calendar. It runs on real time, so setting the device's clock does not move it.
/// Timestamps are seconds since 1970 in UTC; dates are wall times of the server's zone.
/// </summary>
/// <param name="timestamp">The server's time now.</param>
/// <param name="timezone">The seconds by which the server's zone is ahead of UTC.</param>
internal sealed class ServerTime(int timestamp, int timezone)
{
    public const int DaySec = 86400;

    /// <summary>The range of the 32-bit timestamps, as a refusal gives it.</summary>
    public const string Range = "they run from 1901-12-13 20:45:52 to 2038-01-19 03:14:07 in UTC";

    private readonly double _starttime = World.Current.Clock.RealTimeNow;

    public static int LocalTimeStamp => (int)Math.Round((DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    // Rounded to microseconds first, so that frames which add up to a whole second count as one.
    public int now => Stamp(timestamp + (long)Math.Round(World.Current.Clock.RealTimeNow - _starttime, 6));

    public DateTime nowDateTime => ToDateTime(now);
    public int today => ToToday(now);
    public int yesterday => Stamp(today - (long)DaySec);
    public int tomorrow => Stamp(today + (long)DaySec);

    public static long SecondToTicks(long seconds) => seconds * TimeSpan.TicksPerSecond;

    public static int TicksToSecond(long ticks) => (int)(ticks / TimeSpan.TicksPerSecond);

    /// <summary>A number given for a timestamp.</summary>
    /// <exception cref="ArgumentException">It lies outside the 32-bit timestamps.</exception>
    public static int Checked(long t) => t is >= int.MinValue and <= int.MaxValue
        ? (int)t
        : throw new ArgumentException($"{t} is no timestamp: {Range}.");

    public DateTime ToDateTime(int t) => WallTime(t);

    /// <exception cref="ArgumentException">The wall time lies outside the 32-bit timestamps.</exception>
    public int ToTimestamp(DateTime wallTime) =>
        Stamp((wallTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond - timezone);

    /// <summary>The midnight with which a timestamp's day began.</summary>
    /// <exception cref="ArgumentException">That midnight lies before the first timestamp.</exception>
    public int ToToday(int t) => ToTimestamp(ToDateTime(t).Date);

    private DateTime WallTime(long t) => DateTime.UnixEpoch.AddTicks(SecondToTicks(t + timezone));

    // Every result of the clock passes here: a sum near either end of the timestamps would otherwise wrap around.
    private int Stamp(long seconds)
    {
        if (seconds is >= int.MinValue and <= int.MaxValue)
            return (int)seconds;
        string wallTime = WallTime(seconds).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        throw new ArgumentException($"{wallTime} has no timestamp: {Range}.");
    }
}
