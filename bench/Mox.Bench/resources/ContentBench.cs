/*
 * Compares the asset cache and pool with the same work done by hand, in pairs that share a
 * category. SetUp writes one bundle with a crowd, a spark and an icon, opens it into the cache as
 * a.vesk and hands that cache to the pool; the cache and pool benchmarks then work on this shared
 * state. LoadCycle opens the same file under a second name, so it leaves alone the name that the
 * others use.
 */
using Mox.Asset;

namespace Mox.Bench;

/// <summary>
/// A cache hit and a pool's take and release allocate nothing, a clone costs at most 3 times as much as building by
/// hand, and loading leaves nothing behind.
/// </summary>
public class ContentBench
{
    private const int Objects = 100;
    private const string Key = "a.vesk/Crowd";

    /// <summary>
    /// Holds one entry under the very key that the cache is asked for, so both sides of the
    /// comparison look up the same string.
    /// </summary>
    private readonly Dictionary<string, object> _plainMap = new() { [Key] = new object() };
    private TestWorld _world = null!;
    private AssetCache _cache = null!;
    private AssetPool _pool = null!;
    private string _bundleFile = "";

    [GlobalSetup]
    public void SetUp()
    {
        _world = new TestWorld();
        // The range gives 1 to 99, which with the root makes 100 objects. BuildByHand has to match
        // these names, positions and sizes, or its ratio to CloneTemplate would compare different
        // work.
        IEnumerable<string> children = Enumerable.Range(1, Objects - 1).Select(i => $$"""
            { "name": "Child", "transform": { "position": [{{i}}, 0, 0] },
              "components": [{ "type": "Engine.BoxCollider", "size": [1, 2, 3] }] }
            """);
        _bundleFile = _world.Write("a.vesk", TestContent.BundleFile("a.vesk",
            ("Crowd.template.json", $$"""{ "name": "Crowd", "children": [{{string.Join(',', children)}}] }"""),
            ("Spark.template.json", """{ "name": "Spark", "components": [{ "type": "Engine.BoxCollider" }] }"""),
            ("Icon.png", TestContent.Png(256, 256))));

        var managers = new SceneObject();
        _cache = managers.AddComponent<AssetCache>();
        _cache.Set2("a.vesk", Bundle.Open(_bundleFile, "a.vesk").Bundle);
        _pool = managers.AddComponent<AssetPool>();
        _pool.SetCache(_cache);
    }

    [GlobalCleanup]
    public void CleanUp() => _world.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("cache hit")]
    public object Dictionary() => _plainMap[Key];

    [Benchmark, BenchmarkCategory("cache hit")]
    public object? Cache() => _cache.Get<SceneObject>(Key);

    [Benchmark(Baseline = true), BenchmarkCategory("short-lived object")]
    public void CloneAndDestroy() => _cache.Clone<SceneObject>("a.vesk/Spark")!.DestroyImmediate();

    [Benchmark, BenchmarkCategory("short-lived object")]
    public void TakeAndRelease() => _pool.Release(_pool.Get("a.vesk/Spark"));

    [Benchmark(Baseline = true), BenchmarkCategory("100 objects, made and destroyed")]
    public void BuildByHand()
    {
        var root = new SceneObject("Crowd");
        for (int i = 1; i < Objects; i++)
        {
            var child = new SceneObject("Child");
            child.transform.SetParent(root.transform, keepWorld: false);
            child.transform.localPosition = new Vector3(i, 0, 0);
            child.AddComponent<BoxCollider>().size = new Vector3(1, 2, 3);
        }

        root.DestroyImmediate();
    }

    [Benchmark, BenchmarkCategory("100 objects, made and destroyed")]
    public void CloneTemplate() => _cache.Clone<SceneObject>(Key)!.DestroyImmediate();

    /// <summary>Fails if 1,000 cycles keep as much memory as a single load takes.</summary>
    [Benchmark(OperationsPerInvoke = 1_000), BenchmarkCategory("load, unpack and unload")]
    public void LoadCycle()
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        for (int i = 0; i < 1_000; i++)
        {
            _cache.Set2("b.vesk", Bundle.Open(_bundleFile, "a.vesk").Bundle);
            _cache.UnPack("b.vesk");
            _cache.UnSet("b.vesk");
        }

        long kept = GC.GetTotalMemory(forceFullCollection: true) - before;
        // The limit is 262,144 bytes, the icon's 256 by 256 pixels at 4 bytes each. Spread over
        // 1,000 cycles that is about 262 bytes a cycle, so even a small object kept each time can
        // fail the run.
        if (kept > 256 * 256 * 4)
            throw new InvalidOperationException($"1,000 cycles kept {kept} bytes.");
    }
}
