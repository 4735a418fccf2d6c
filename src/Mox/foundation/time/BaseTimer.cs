namespace Mox.Timer;

/// <summary>
/// Named timers on the game clock. A name that is added again is replaced. A timer fires at most once a frame and
/// makes up for no lost time; those that are due together fire in the order of adding.
/// </summary>
internal class BaseTimer : Component
{
    public bool debug;

    private readonly OrderedDictionary<string, TimerItem> _items = [];

    // Collected before any of them fires, so that callbacks are free to add and remove timers.
    private readonly List<TimerItem> _due = [];

    // No timer is due before this time.
    private float _minTime = float.MaxValue;

    public virtual float nowTime => Time.time;

    /// <summary>
    /// Sets a timer, which repeats if the interval is above 0. One whose time is past fires at once instead.
    /// </summary>
    public void Add(
        string name, float time, bool isFirst, float interval, Action? onTime, TimerDelegate? onTime2, TimerData? data)
    {
        var item = new TimerItem(name, interval, onTime, onTime2, data);
        if (nowTime > time)
        {
            item.Fire();
            return;
        }

        item.Time = interval > 0 && isFirst ? Soon(0.001f) : time;
        _minTime = Math.Min(_minTime, item.Time);
        _items[name] = item;
        if (debug)
            Trace($"Add {name} Now:{nowTime:G7} Time:{item.Time:G7}");
    }

    public void Remove(string name)
    {
        if (_items.Remove(name) && debug)
            Trace($"Remove {name}");
    }

    public void TimeoutAfter(string name, float seconds, Action onTime) => Timeout(name, nowTime + seconds, onTime);

    public void TimeoutAfter(string name, float seconds, TimerDelegate onTime, TimerData? data) =>
        Timeout(name, nowTime + seconds, onTime, data);

    public void Timeout(string name, float time, Action onTime) => Add(name, time, false, 0, onTime, null, null);

    public void Timeout(string name, float time, TimerDelegate onTime, TimerData? data) =>
        Add(name, time, false, 0, null, onTime, data);

    public void NextFrame(string name, Action onTime) => Timeout(name, Soon(), onTime);

    public void NextFrame(string name, TimerDelegate onTime, TimerData? data) => Timeout(name, Soon(), onTime, data);

    /// <summary>Sets a repeating timer. With <paramref name="isFirst"/> it first fires in the next frame.</summary>
    public void Interval(string name, bool isFirst, float interval, Action onTime) =>
        Add(name, nowTime + interval, isFirst, interval, onTime, null, null);

    public void Interval(string name, bool isFirst, float interval, TimerDelegate onTime, TimerData? data) =>
        Add(name, nowTime + interval, isFirst, interval, null, onTime, data);

    protected override void OnFrame()
    {
        float now = nowTime;
        if (now < _minTime)
            return;

        CollectDue(now);
        foreach (TimerItem item in _due)
        {
            if (!_items.TryGetValue(item.Name, out TimerItem? current) || current != item)
                continue;

            if (item.Interval > 0)
                item.Time = now + item.Interval;
            else
                _items.Remove(item.Name);
            if (debug)
                Trace($"onTime {item.Name}");
            item.Fire();
        }
    }

    protected override void OnDestroy() => _items.Clear();

    // The due ones count toward the minimum too: if a callback throws, the next frame must come back for the rest.
    private void CollectDue(float now)
    {
        _due.Clear();
        _minTime = float.MaxValue;
        foreach (TimerItem item in _items.Values)
        {
            _minTime = Math.Min(_minTime, item.Time);
            if (now >= item.Time)
                _due.Add(item);
        }
    }

    // After some hours a float no longer tells so short a delay from none.
    private float Soon(float delay = 0.0001f) => Math.Max(nowTime + delay, MathF.BitIncrement(nowTime));

    private void Trace(string message) => Log.Info($"Timer{GetHashCode()} {message}");

    private sealed class TimerItem(string name, float interval, Action? onTime, TimerDelegate? onTime2, TimerData? data)
    {
        public string Name => name;
        public float Interval => interval;
        public float Time { get; set; }

        public void Fire()
        {
            onTime?.Invoke();
            onTime2?.Invoke(name, data);
        }
    }
}
