namespace Mox.Bench;

/// <summary>A ray cast against 10,000 colliders or 100,000 triangles costs at most 10 times one against 100.</summary>
public class RaycastBench
{
    private const int RayCount = 1024;

    private TestWorld _world = null!;
    private Ray[] _rays = [];

    [GlobalSetup(Target = nameof(Colliders100))]
    public void SetUpFewColliders() => SetUpColliders(10);

    [GlobalSetup(Target = nameof(Colliders10K))]
    public void SetUpManyColliders() => SetUpColliders(100);

    [GlobalSetup(Target = nameof(Triangles100))]
    public void SetUpSmallMesh() => SetUpMesh(7);

    [GlobalSetup(Target = nameof(Triangles100K))]
    public void SetUpLargeMesh() => SetUpMesh(224);

    [GlobalCleanup]
    public void CleanUp() => _world.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = RayCount), BenchmarkCategory("colliders")]
    public int Colliders100() => CastAll();

    [Benchmark(OperationsPerInvoke = RayCount), BenchmarkCategory("colliders")]
    public int Colliders10K() => CastAll();

    [Benchmark(Baseline = true, OperationsPerInvoke = RayCount), BenchmarkCategory("triangles")]
    public int Triangles100() => CastAll();

    [Benchmark(OperationsPerInvoke = RayCount), BenchmarkCategory("triangles")]
    public int Triangles100K() => CastAll();

    // They arrive row by row, which is the worst order for a tree that grows by insertion.
    private void SetUpColliders(int side)
    {
        SetUpRays(side * 2);
        Type[] shapes = [typeof(BoxCollider), typeof(SphereCollider), typeof(CapsuleCollider)];
        for (int i = 0; i < side * side; i++)
            new SceneObject().AddComponent(shapes[i % 3]).transform.position = Terrain.PointAt(i / side, i % side) * 2;
    }

    private void SetUpMesh(int side)
    {
        SetUpRays(side);
        (Vector3[] vertices, int[] corners) = Terrain.Make(side);
        new SceneObject().AddComponent<MeshCollider>().mesh = new Mesh { vertices = vertices, triangles = corners };
    }

    // From a camera above one corner of the field to points all over it.
    private void SetUpRays(float width)
    {
        _world = new TestWorld();
        var random = new Random(1);
        var eye = new Vector3(0, width / 2, 0);
        _rays = new Ray[RayCount];
        foreach (ref Ray ray in _rays.AsSpan())
            ray = new Ray(eye, new Vector3(random.NextSingle(), 0, random.NextSingle()) * width - eye);
    }

    private int CastAll()
    {
        int hits = 0;
        foreach (Ray ray in _rays)
            hits += Physics.Raycast(ray, float.PositiveInfinity, -1, out _) ? 1 : 0;
        return hits;
    }
}
