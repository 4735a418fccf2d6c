namespace Mox.Timer;

/// <summary>Timers on real time, which goes on whatever the time scale.</summary>
internal sealed class RealTimer : BaseTimer
{
    public override float nowTime => Time.realTime;
}
