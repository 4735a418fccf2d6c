using Mox.Binding;

namespace Mox.Bench;

/// <summary>
/// A vector's arithmetic stays in Lua: adding two costs at most 1.3 times what a script pays to build the same table
/// of three sums itself.
/// </summary>
public class ValueBench
{
    private const int Calls = 10_000;

    private TestGame _game = null!;
    private ScriptFunction _table = null!, _add = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _game = new TestGame();
        _table = Loop("local c = { x = a.x + b.x, y = a.y + b.y, z = a.z + b.z }");
        _add = Loop("local c = a + b");
    }

    [GlobalCleanup]
    public void CleanUp() => _game.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls)]
    public void LuaTable() => _table.Call();

    [Benchmark(OperationsPerInvoke = Calls)]
    public void VectorAdd() => _add.Call();

    private ScriptFunction Loop(string statement) => (ScriptFunction)_game.Run($"""
        local a, b = Engine.Vector3(1, 2, 3), Engine.Vector3(4, 5, 6)
        return function() for i = 1, {Calls} do {statement} end end
        """)!;
}
