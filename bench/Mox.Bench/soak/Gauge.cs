namespace Mox.Bench;

/// <summary>Something that must not grow while a game runs, with its readings so far.</summary>
internal sealed class Gauge(string name, long allowance, Func<long> measure)
{
    private readonly List<long> _readings = [];

    public string Name => name;

    /// <summary>The growth that still counts as flat.</summary>
    public long Allowance => allowance;

    /// <summary>
    /// From the middle half of the readings to the last quarter; in the first, caches fill. The lowest values are
    /// compared: what is merely in use adds peaks, and only a leak raises the floor.
    /// </summary>
    public long Growth => _readings[(Quarter * 3)..].Min() - _readings[Quarter..(Quarter * 3)].Min();

    public bool IsFlat => Growth <= allowance;

    private int Quarter => _readings.Count / 4;

    /// <summary>In the order of reading: the counts come before the collection, which a game cannot rely on.</summary>
    public static Gauge[] AllOf(SoakedGame game) =>
    [
        new("scene objects", 0, () => game.World.Scene.Top.Children.ToList().Sum(CountNodes)),
        new("GL objects", 0, () => game.Screen.CountGlObjects()),
        new("OS handles", 2, Footprint.Handles),
        new("threads", 2, Footprint.Threads),
        new("managed kB", 128, () => Footprint.ManagedBytes(game.State) / 1024),
        new("Lua kB", 16, () => game.Eval<long>("collectgarbage('count')")),
        new("resident MB", 24, () => Environment.WorkingSet >> 20),
    ];

    public long Read()
    {
        _readings.Add(measure());
        return _readings[^1];
    }

    private static int CountNodes(Transform node) => 1 + node.Children.ToList().Sum(CountNodes);
}
