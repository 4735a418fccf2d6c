namespace Mox.Bench;

/// <summary>
/// Idle objects cost a frame nothing; ticking ones, and destroying them, cost in proportion to their number.
/// </summary>
public class FrameBench
{
    private TestWorld _world = null!;

    [GlobalSetup]
    public void SetUpEmpty() => _world = new TestWorld();

    [GlobalSetup(Target = nameof(Idle100K))]
    public void SetUpIdle() => SetUp<Idler>(100_000);

    [GlobalSetup(Target = nameof(Ticking1K))]
    public void SetUpFew() => SetUp<Ticker>(1_000);

    [GlobalSetup(Target = nameof(Ticking100K))]
    public void SetUpMany() => SetUp<Ticker>(100_000);

    [IterationSetup(Target = nameof(Destroy1K))]
    public void AddFew() => Populate<Ticker>(1_000);

    [IterationSetup(Target = nameof(Destroy100K))]
    public void AddMany() => Populate<Ticker>(100_000);

    [GlobalCleanup]
    public void CleanUp() => _world.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("idle")]
    public void Empty() => _world.Step();

    [Benchmark, BenchmarkCategory("idle")]
    public void Idle100K() => _world.Step();

    [Benchmark(Baseline = true, OperationsPerInvoke = 1_000), BenchmarkCategory("per ticking component")]
    public void Ticking1K() => _world.Step();

    [Benchmark(OperationsPerInvoke = 100_000), BenchmarkCategory("per ticking component")]
    public void Ticking100K() => _world.Step();

    [Benchmark(Baseline = true, OperationsPerInvoke = 1_000), BenchmarkCategory("per destroyed object")]
    public void Destroy1K() => DestroyAll();

    [Benchmark(OperationsPerInvoke = 100_000), BenchmarkCategory("per destroyed object")]
    public void Destroy100K() => DestroyAll();

    private void SetUp<T>(int count) where T : Component
    {
        SetUpEmpty();
        Populate<T>(count);
    }

    private void Populate<T>(int count) where T : Component
    {
        for (int i = 0; i < count; i++)
            new SceneObject().AddComponent<T>();
        _world.Step(2);
    }

    private void DestroyAll()
    {
        foreach (Transform root in _world.World.Scene.Top.Children)
            root.sceneObject.Destroy();
        _world.Step(2);
    }

    private sealed class Idler : Component;

    private sealed class Ticker : Component
    {
        public int ticks;

        protected override void OnFrame() => ticks++;
    }
}
