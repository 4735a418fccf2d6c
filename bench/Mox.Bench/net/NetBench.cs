using Mox.Binding;
using Mox.Lua;
using Mox.Net;

namespace Mox.Bench;

/// <summary>
/// Decoding 100 records of 8 fields into a new table takes at most 3 times as long as a Lua loop that builds them, and
/// encoding no longer than decoding. Sending a command of 20 fields from Lua takes at most 1.5 times as long as writing
/// its frame on a socket like the connection's, and receiving one into a new table at most twice as long as Lua
/// building that table. A packet costs the same, from the socket to a script's listener, in a small and a large burst.
/// </summary>
public class NetBench
{
    private const int Records = 1;
    private const int Counted = 2;
    private const int Wide = 3;

    private TestGame _game = null!;
    private LoopbackPeer _server = null!;
    private LoopbackPeer _sink = null!;
    private FrameSocket _bare = null!;
    private ScriptFunction _construct = null!;
    private ScriptFunction _constructWide = null!;
    private ScriptFunction _send = null!;
    private ScriptTable _table = null!;
    private ScriptTable? _slot;
    private byte[] _body = [];
    private byte[] _wideBody = [];
    private byte[] _wideFrame = [];
    private byte[] _smallBurst = [];
    private byte[] _largeBurst = [];

    [GlobalSetup]
    public void SetUp()
    {
        (_game, _server, _sink) = (new TestGame(), new LoopbackPeer(), new LoopbackPeer());
        _game.Run($$"""
            local Net = Mox.Net.NetManager
            local record = {
                { "id", 5 }, { "name", 10 }, { "level", 2 }, { "health", 4 },
                { "x", 7 }, { "z", 7 }, { "gold", 8 }, { "team", 1 },
            }
            local wide = {}
            for i, type in ipairs { 5, 10, 2, 4, 7, 7, 8, 1, 5, 5, 3, 6, 9, 10, 5, 2, 2, 7, 19, 5 } do
                wide[i] = { "f" .. i, type }
            end
            local schemas = {
                [{{Records}}] = { { "players", 13, record } }, [{{Counted}}] = { { "serial", 5 } }, [{{Wide}}] = wide,
            }
            Net.RegisterCSCMD(schemas)
            Net.RegisterSCCMD(schemas)

            function construct()
                local players = {}
                for i = 1, 100 do
                    players[i] = { id = i, name = "Villager", level = i, health = i, x = i, z = i, gold = i, team = i }
                end
                return { players = players }
            end

            function constructWide(i)
                return {
                    f1 = i, f2 = "Villager", f3 = 3, f4 = 4, f5 = 5.5, f6 = 6.5, f7 = 7, f8 = 8, f9 = 9, f10 = 10,
                    f11 = 11, f12 = 12, f13 = 13.5, f14 = "Hello", f15 = 15, f16 = 16, f17 = 17, f18 = 18.5, f19 = 300,
                    f20 = 20,
                }
            end

            Net.AddCMDListener({{Counted}}, function()
                assert(Net.LastRecvCMDBody.serial == received)
                received = received + 1
            end)
            tcp = Net.CreateTCP()
            Net.Connect(tcp, "127.0.0.1", {{_server.Port}}, 1e9)
            """);
        _server.Accept();
        _server.Receive(FrameSocket.FIRST_BYTES.Length);
        _server.Drain();

        _construct = _game.Eval<ScriptFunction>("function() construct() end");
        _constructWide = _game.Eval<ScriptFunction>("function() constructWide(1) end");
        _send = _game.Eval<ScriptFunction>($"function() Net.Send(tcp, {Wide}, wideTable) end");
        _game.Run("Net = Mox.Net.NetManager wideTable = constructWide(1)");
        _table = _game.Eval<ScriptTable>("construct()");
        _body = Encode();
        _wideBody = NetManager.proto.Encode(Wide, LuaManager.State, _game.Eval<ScriptTable>("wideTable"));
        _wideFrame = Convert.FromHexString($"{_wideBody.Length + 3:X8}00{Wide:X4}{Convert.ToHexString(_wideBody)}");
        (_smallBurst, _largeBurst) = (MakeBurst(1_000), MakeBurst(100_000));

        // A socket like the connection's, with a reader waiting on it as the connection's has.
        _bare = new FrameSocket("127.0.0.1", _sink.Port);
        _bare.Connect().Wait();
        _sink.Accept();
        _sink.Drain();
        new Thread(WaitForNothing) { IsBackground = true }.Start();
        _game.StepUntil(() => _game.Eval<bool>("Net.IsConnected(tcp)"));
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _bare.Dispose();
        _sink.Dispose();
        _server.Dispose();
        _game.Dispose();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("100 records")]
    public void ConstructInLua() => _construct.Call();

    // Into a new table each time, as a game's listener gets it.
    [Benchmark, BenchmarkCategory("100 records")]
    public bool Decode() => DecodeIntoNew(Records, _body);

    [Benchmark, BenchmarkCategory("100 records")]
    public byte[] Encode() => NetManager.proto.Encode(Records, LuaManager.State, _table);

    [Benchmark(Baseline = true), BenchmarkCategory("send 20 fields")]
    public void WriteFrameAlone() => _bare.Write(Wide, _wideFrame);

    [Benchmark, BenchmarkCategory("send 20 fields")]
    public void SendFromLua() => _send.Call();

    [Benchmark(Baseline = true), BenchmarkCategory("receive 20 fields")]
    public void ConstructWideInLua() => _constructWide.Call();

    [Benchmark, BenchmarkCategory("receive 20 fields")]
    public bool DecodeWide() => DecodeIntoNew(Wide, _wideBody);

    [Benchmark(Baseline = true, OperationsPerInvoke = 1_000), BenchmarkCategory("per packet")]
    public void Burst1K() => Deliver(_smallBurst, 1_000);

    [Benchmark(OperationsPerInvoke = 100_000), BenchmarkCategory("per packet")]
    public void Burst100K() => Deliver(_largeBurst, 100_000);

    private void WaitForNothing()
    {
        try
        {
            _bare.ReadHead(out _, out _);
        }
        catch (Exception error) when (FrameSocket.IsLineError(error))
        {
            // The benchmark is over.
        }
    }

    // As the manager decodes a command that arrives: into a new table, which a slot points at.
    private bool DecodeIntoNew(int command, byte[] body)
    {
        _slot ??= LuaManager.State.NewSlot();
        NetManager.proto.Renew(_slot, command, LuaManager.State);
        return NetManager.proto.Decode(command, _slot, body);
    }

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
