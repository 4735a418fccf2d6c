using Mox.Binding;
using Mox.Lua;
using Mox.Net;

namespace Mox.Bench;

/// <summary>
/// Decoding 100 records of 8 fields takes at most 3 times as long as a Lua loop that builds them, and encoding no
/// longer than decoding. A packet costs the same, from the socket to a script's listener, in a small and a large burst.
/// </summary>
public class NetBench
{
    private const int Records = 1;
    private const int Counted = 2;

    private TestGame _game = null!;
    private LoopbackPeer _server = null!;
    private ScriptFunction _construct = null!;
    private ScriptTable _table = null!;
    private byte[] _body = [];
    private byte[] _smallBurst = [];
    private byte[] _largeBurst = [];

    [GlobalSetup]
    public void SetUp()
    {
        (_game, _server) = (new TestGame(), new LoopbackPeer());
        _game.Run($$"""
            local Net = Mox.Net.NetManager
            local record = {
                { "id", 5 }, { "name", 10 }, { "level", 2 }, { "health", 4 },
                { "x", 7 }, { "z", 7 }, { "gold", 8 }, { "team", 1 },
            }
            local schemas = { [{{Records}}] = { { "players", 13, record } }, [{{Counted}}] = { { "serial", 5 } } }
            Net.RegisterCSCMD(schemas)
            Net.RegisterSCCMD(schemas)

            function construct()
                local players = {}
                for i = 1, 100 do
                    players[i] = { id = i, name = "Villager", level = i, health = i, x = i, z = i, gold = i, team = i }
                end
                return { players = players }
            end

            Net.AddCMDListener({{Counted}}, function()
                assert(Net.LastRecvCMDBody.serial == received)
                received = received + 1
            end)
            Net.Connect(Net.CreateTCP(), "127.0.0.1", {{_server.Port}}, 1e9)
            """);
        _server.Accept();

        _construct = _game.Eval<ScriptFunction>("function() construct() end");
        _table = _game.Eval<ScriptTable>("construct()");
        _body = Encode();
        (_smallBurst, _largeBurst) = (MakeBurst(1_000), MakeBurst(100_000));
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("100 records")]
    public void ConstructInLua() => _construct.Call();

    // Into the same table each time, so that Lua can collect the last result as it does for the baseline.
    [Benchmark, BenchmarkCategory("100 records")]
    public bool Decode() => NetManager.proto.Decode(Records, _table, _body);

    [Benchmark, BenchmarkCategory("100 records")]
    public byte[] Encode() => NetManager.proto.Encode(Records, LuaManager.State, _table);

    [Benchmark(Baseline = true, OperationsPerInvoke = 1_000), BenchmarkCategory("per packet")]
    public void Burst1K() => Deliver(_smallBurst, 1_000);

    [Benchmark(OperationsPerInvoke = 100_000), BenchmarkCategory("per packet")]
    public void Burst100K() => Deliver(_largeBurst, 100_000);

    private static byte[] MakeBurst(int count) =>
        [.. Enumerable.Range(0, count).SelectMany(serial => LoopbackPeer.Frame(Counted, $"{serial:X8}"))];

    private void Deliver(byte[] burst, int count)
    {
        ScriptTable globals = LuaManager.State.Globals;
        globals["received"] = 0;
        _server.Send(burst);
        while ((double)globals["received"]! < count)
        {
            _game.Step();
            if (_game.TakeErrors() is [var error, ..])
                throw new InvalidOperationException(error);
        }
    }
}
