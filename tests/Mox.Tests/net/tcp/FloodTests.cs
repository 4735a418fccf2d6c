using Mox.Lua;
using Mox.Net;
using static Mox.Tests.LoopbackPeer;

namespace Mox.Tests;

/// <summary>A game server that sends more, or bodies that make more, than the client can take in.</summary>
public sealed class FloodTests : IDisposable
{
    private const int Chat = 2;
    private const int Grid = 3;
    private const int Pairs = 4;

    // A chat line of 21 bytes: the frame's head, a serial, the name "Bob" and the text "Hi!!".
    private const string ChatBody = "{0:X8}0003426F62000448692121";

    private readonly TestGame _game = new();
    private readonly LoopbackPeer _server = new();

    public FloodTests()
    {
        _game.Run("""
            Net = Mox.Net.NetManager
            local Int8, Int32, String, Array, Int32Array = 1, 5, 10, 13, 15
            Net.RegisterSCCMD {
                [2] = { { "id", Int32 }, { "name", String }, { "text", String } },
                [3] = { { "rows", Array, { { "cols", Array, { { "ints", Int32Array } } } } } },
                [4] = { { "pairs", Array, { { "a", Int8 }, { "b", Int8 } } } },
            }
            got, wrong, pairs = 0, 0, 0
            Net.AddCMDListener(2, function()
                if Net.LastRecvCMDBody.id ~= got % 65536 then wrong = wrong + 1 end
                got = got + 1
            end)
            Net.AddCMDListener(3, function() error "a grid was delivered" end)
            Net.AddCMDListener(4, function() pairs = pairs + #Net.LastRecvCMDBody.pairs end)
            tcp = Net.CreateTCP()
            """);
        _game.Run($"Net.Connect(tcp, '127.0.0.1', {_server.Port}, 5)");
        _server.Accept();
        _server.Receive(FrameSocket.FIRST_BYTES.Length);
        _game.StepUntil(() => _game.Eval<bool>("Net.IsConnected(tcp)"));
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void AFloodIsHeldBackAndDeliveredWholeAndInOrderAShareAFrame()
    {
        const int Lines = 1_000_000;
        byte[] flood = [.. Enumerable.Range(0, Lines).SelectMany(i => Frame(Chat, string.Format(ChatBody, i % 65536)))];
        long resident = Resident.Bytes();

        // While no frame runs, the client takes in what its queue holds, and then TCP holds the server back.
        int sent = _server.SendUntilHeldBack(flood);
        Assert.InRange(sent, 1, flood.Length / 2);

        var rest = new Thread(() => _server.Send(flood[sent..])) { IsBackground = true, Name = "Flood" };
        rest.Start();
        long mostInAFrame = 0, peak = 0, deadline = Environment.TickCount64 + 60_000;
        for (long got = 0; got < Lines;)
        {
            Assert.True(Environment.TickCount64 < deadline, $"Only {got} of {Lines} lines came.");
            _game.Step();
            long before = got;
            got = _game.Eval<long>("got");
            (mostInAFrame, peak) = (Math.Max(mostInAFrame, got - before), Math.Max(peak, Resident.Bytes()));
        }

        rest.Join();

        Assert.Equal(0, _game.Eval<int>("wrong"));
        Assert.InRange(mostInAFrame, 1, NetTCP.QueueLimit / LuaProto.DecodeBudget(15));
        Assert.InRange(peak - resident, long.MinValue, 256L << 20);
    }

    [Fact]
    public void ABodyThatMakesMoreThanItsBytesAllowIsNotDeliveredAndWarnedOfOnce()
    {
        // Two bytes for each inner table, whose empty list is a second: 65,535 of each for every row.
        const int Rows = 16;
        string row = "FFFF" + string.Concat(Enumerable.Repeat("0000", 65_535));
        byte[] grid = Frame(Grid, $"{Rows:X4}{string.Concat(Enumerable.Repeat(row, Rows))}");
        string honest = $"FFFF{string.Concat(Enumerable.Repeat("0102", 65_535))}";

        _server.Send([.. grid, .. grid, .. Frame(Pairs, honest), .. Frame(Chat, string.Format(ChatBody, 0))]);

        _game.StepUntil(() => _game.Eval<int>("got") == 1);
        Assert.Equal(65_535, _game.Eval<int>("pairs"));
        string warning = Assert.Single(_game.TakeLog(LogType.Warning));
        Assert.StartsWith($"Command {Grid} from the server is not delivered: its body of {grid.Length - 6} bytes", warning);
        Assert.InRange(_game.Eval<double>("collectgarbage('count')"), 0, 32 * 1024);
    }
}
