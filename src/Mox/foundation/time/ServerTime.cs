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

    private readonly double _starttime = World.Current.Clock.RealTimeNow;

    public static int LocalTimeStamp => (int)Math.Round((DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    // Rounded to microseconds first, so that frames which add up to a whole second count as one.
    public int now => timestamp + (int)Math.Round(World.Current.Clock.RealTimeNow - _starttime, 6);

    public DateTime nowDateTime => ToDateTime(now);
    public int today => ToToday(now);
    public int yesterday => today - DaySec;
    public int tomorrow => today + DaySec;

    public static long SecondToTicks(long seconds) => seconds * TimeSpan.TicksPerSecond;

    public static int TicksToSecond(long ticks) => (int)(ticks / TimeSpan.TicksPerSecond);

    public DateTime ToDateTime(int t) => DateTime.UnixEpoch.AddTicks(SecondToTicks((long)t + timezone));

    /// <exception cref="ArgumentOutOfRangeException">The wall time lies outside the 32-bit timestamps.</exception>
    public int ToTimestamp(DateTime wallTime)
    {
        long seconds = (wallTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond - timezone;
        return seconds is >= int.MinValue and <= int.MaxValue
            ? (int)seconds
            : throw new ArgumentOutOfRangeException(nameof(wallTime), wallTime, "A timestamp has 32 bits.");
    }

    /// <summary>The midnight with which a timestamp's day began.</summary>
    public int ToToday(int t) => ToTimestamp(ToDateTime(t).Date);
}
