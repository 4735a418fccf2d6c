using Mox.Binding;

namespace Mox.Bench;

/// <summary>
/// What a script pays to reach the framework, against a function of Lua's own C library: at most 2 times as much for
/// a static call of the framework's that takes no function, which allocates nothing, timed in rounds that take turns
/// with the baseline; and at most 12 times for reading a position.
/// </summary>
public class BindingBench
{
    private const int Calls = 10_000;

    private TestGame _game = null!;
    private ScriptFunction _builtIn = null!, _staticCall = null!, _method = null!;
    private ScriptFunction _readPosition = null!, _writePosition = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _game = new TestGame();
        _builtIn = Loop("max(i, 2, 3)");
        _staticCall = Loop("clamp(i, 2, 3)");
        _readPosition = Loop("local position = transform.position");
        _writePosition = Loop("transform.position = point");
        _method = Loop("transform:GetComponent(Engine.Transform)");
    }

    [GlobalCleanup]
    public void CleanUp() => _game.Dispose();

    [GlobalCleanup(Target = nameof(StaticCall))]
    public void MeasureStaticCallInRounds()
    {
        Rounds.Measure(nameof(StaticCall), MathMax, StaticCall);
        CleanUp();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls)]
    public void MathMax() => _builtIn.Call();

    [Benchmark(OperationsPerInvoke = Calls)]
    public void StaticCall() => _staticCall.Call();

    [Benchmark(OperationsPerInvoke = Calls)]
    public void ReadPosition() => _readPosition.Call();

    [Benchmark(OperationsPerInvoke = Calls)]
    public void WritePosition() => _writePosition.Call();

    [Benchmark(OperationsPerInvoke = Calls)]
    public void GenericMethod() => _method.Call();

    private ScriptFunction Loop(string statement) => (ScriptFunction)_game.Run($"""
        local transform, point = Engine.SceneObject().transform, Engine.Vector3(1, 2, 3)
        local max, clamp = math.max, Mox.Base.EngineHelper.FClamp
        return function() for i = 1, {Calls} do {statement} end end
        """)!;
}
