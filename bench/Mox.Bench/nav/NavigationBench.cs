using Mox.Nav;

namespace Mox.Bench;

/// <summary>
/// On 100,000 triangles a sample costs at most 4 times what it does on 1,000, a short path about the same, and a path
/// across the level or building the mesh no more than the mesh grew. A path that crosses a field of pillars costs as
/// the area between its ends grows. A path allocates only its result, and moving agents nothing.
/// </summary>
public class NavigationBench
{
    private const int SpotCount = 1024;
    private const int LargeCells = 229;

    private TestWorld _world = null!;
    private Vector3[] _spots = [];
    private int _turn;

    private Vector3 NextSpot => _spots[++_turn % SpotCount];

    [GlobalSetup]
    public void SetUpSmall() => SetUp(cells: 23);

    [GlobalSetup(Targets =
    [
        nameof(Sample100K), nameof(ShortPath100K), nameof(LongPath100K), nameof(Build100K), nameof(Diagonal25),
        nameof(Diagonal50), nameof(Diagonal100), nameof(Diagonal200), nameof(CornerToCorner),
    ])]
    public void SetUpLarge() => SetUp(cells: LargeCells);

    [GlobalSetup(Target = nameof(Move1KAgents))]
    public void SetUpAgents()
    {
        SetUpSmall();
        for (int i = 0; i < 1000; i++)
        {
            NavAgent agent = NavAgent.Create(new SceneObject(), -1)!;
            Vector3[] there = NavUtil.FindPath(NextSpot, NextSpot, -1, 0, 0);
            Vector3[] round = [.. there, .. Enumerable.Reverse(there)];
            (agent.moveSpeed, agent.pos3D, agent.onEnd) = (4, there[0], () => agent.MovePath(round));
            agent.MovePath(round);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _world.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("sample")]
    public Vector3 Sample1K() => Sample();

    [Benchmark, BenchmarkCategory("sample")]
    public Vector3 Sample100K() => Sample();

    [Benchmark(Baseline = true), BenchmarkCategory("short path")]
    public Vector3[] ShortPath1K() => ShortPath();

    [Benchmark, BenchmarkCategory("short path")]
    public Vector3[] ShortPath100K() => ShortPath();

    [Benchmark(Baseline = true), BenchmarkCategory("path across the level")]
    public Vector3[] LongPath1K() => NavUtil.FindPath(NextSpot, NextSpot, -1, 0, 0);

    [Benchmark, BenchmarkCategory("path across the level")]
    public Vector3[] LongPath100K() => NavUtil.FindPath(NextSpot, NextSpot, -1, 0, 0);

    [Benchmark(Baseline = true), BenchmarkCategory("welding and indexing")]
    public int Build1K() => Build();

    [Benchmark, BenchmarkCategory("welding and indexing")]
    public int Build100K() => Build();

    [Benchmark(Baseline = true), BenchmarkCategory("pillar field")]
    public Vector3[] Diagonal25() => Diagonal(25);

    [Benchmark, BenchmarkCategory("pillar field")]
    public Vector3[] Diagonal50() => Diagonal(50);

    [Benchmark, BenchmarkCategory("pillar field")]
    public Vector3[] Diagonal100() => Diagonal(100);

    [Benchmark, BenchmarkCategory("pillar field")]
    public Vector3[] Diagonal200() => Diagonal(200);

    [Benchmark, BenchmarkCategory("pillar field")]
    public Vector3[] CornerToCorner() => Diagonal((LargeCells - 1) * MathF.Sqrt(2));

    [Benchmark(Baseline = true), BenchmarkCategory("frame")]
    public void Move1KAgents() => _world.Step();

    private static int Build()
    {
        Navigation.Current.Invalidate();
        return Navigation.Current.Graph.TriangleCount;
    }

    // Open ground with a pillar in every five by five cells.
    private void SetUp(int cells)
    {
        _world = new TestWorld();
        NavLevel.Grid(cells, (x, z) => x % 5 == 2 && z % 5 == 2).Lay();
        var random = new Random(1);
        _spots = [.. Enumerable.Range(0, SpotCount).Select(_ => new Vector3(Coordinate(), 0.5f, Coordinate()))];

        float Coordinate() => random.NextSingle() * (cells - 6);
    }

    // From the corner of the field, across every row of pillars that it passes.
    private static Vector3[] Diagonal(float length)
    {
        var start = new Vector3(0.5f, 0, 0.5f);
        return NavUtil.FindPath(start, start + new Vector3(1, 0, 1) * (length / MathF.Sqrt(2)), -1, 0, 0);
    }

    private Vector3 Sample() => NavUtil.GetCloserPoint(NextSpot, float.MaxValue, -1);

    private Vector3[] ShortPath()
    {
        Vector3 start = NextSpot;
        return NavUtil.FindPath(start, start + new Vector3(6, 0, 4), -1, 0, 0);
    }
}
