using Mox.Tween;

namespace Mox.Bench;

/// <summary>
/// A frame of 10,000 position tweens, each on its own object, allocates nothing and takes at most 3 times as long as a
/// loop that writes the same positions.
/// </summary>
public class TweenBench
{
    private const int Count = 10_000;
    private const float Duration = 7;

    private readonly Move[] _moves = new Move[Count];
    private TestWorld _world = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _world = new TestWorld();
        for (int i = 0; i < Count; i++)
            _moves[i] = new Move(new SceneObject().transform, new Vector3(i, 0, 0), new Vector3(0, i, 9), 0, Duration);
    }

    [GlobalSetup(Target = nameof(Tweens))]
    public void SetUpTweens()
    {
        SetUp();
        foreach (Move move in _moves)
        {
            var item = TITransformPosition.Create(move.Node, move.From, move.To);
            item.style = TweenStyle.Loop;
            Tween.Tween.Create(move.Node).BeginQuick(item, move.Duration);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _world.Dispose();

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        _world.Step();
        float now = Time.time;
        foreach (Move move in _moves)
        {
            float factor = (now - move.Start) / move.Duration;
            move.Node.position = Vector3.Lerp(move.From, move.To, factor - MathF.Floor(factor));
        }
    }

    [Benchmark]
    public void Tweens() => _world.Step();

    private readonly record struct Move(Transform Node, Vector3 From, Vector3 To, float Start, float Duration);
}
