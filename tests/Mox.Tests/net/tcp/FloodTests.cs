using System.Text.RegularExpressions;
using Mox.Net;
using static Mox.Tests.LoopbackPeer;

namespace Mox.Tests;

/// <summary>A game server that sends more, or bodies that make more, than the client can take in.</summary>
[Collection(nameof(MeasuredAlone))]
public sealed class FloodTests : IDisposable
{
    private const int Chat = 2;
    private const int Grid = 3;
    private const int Records = 4;
    private const int Rows = 5;
    private const int Batch = 6;

    // A chat line of 21 bytes: the frame's head, a serial, the name "Bob" and the text "Hi!!".
    private const string ChatBody = "{0:X8}0003426F62000448692121";

    private readonly TestGame _game = new();
    private readonly LoopbackPeer _server = new();

    public FloodTests()
    {
        _game.Run("""
            Net = Mox.Net.NetManager
            local Int8, Int32, String, Array, Int32Array, SubCMD = 1, 5, 10, 13, 15, 20
            Net.RegisterSCCMD {
                [2] = { { "id", Int32 }, { "name", String }, { "text", String } },
                [3] = { { "rows", Array, { { "cols", Array, { { "ints", Int32Array } } } } } },
                [4] = { { "records", Array, { { "a", Int8 } } } },
                [5] = { { "rows", Array, { { "pairs", Array, { { "a", Int8 }, { "b", Int8 } } } } } },
                [6] = { { "items", Array, { { "sub", SubCMD } } } },
            }
            got, wrong, records = 0, 0, 0
            Net.AddCMDListener(2, function()
                if Net.LastRecvCMDBody.id ~= got % 65536 then wrong = wrong + 1 end
                got = got + 1
            end)
            Net.AddCMDListener(3, function() error "a grid was delivered" end)
            Net.AddCMDListener(5, function() error "the rows were delivered" end)
            Net.AddCMDListener(4, function() records = records + #Net.LastRecvCMDBody.records end)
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
        // Enough that TCP's buffers, however large, cannot hold half of it.
        const int Cycles = 31, Lines = Cycles * 65_536;
        byte[] cycle = [.. Enumerable.Range(0, 65_536).SelectMany(i => Frame(Chat, string.Format(ChatBody, i)))];
        byte[] flood = [.. Enumerable.Repeat(cycle, Cycles).SelectMany(each => each)];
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
        Assert.InRange(mostInAFrame, 1, NetTCP.QueueLimit / NetTCP.QueueCost(15));
        Assert.InRange(peak - resident, long.MinValue, 256L << 20);
    }

    [Fact]
    public void ConnectionsShareAFramesTimeForTheirPacketsAndEachDeliversOneAtLeast()
    {
        using var other = new LoopbackPeer();
        _game.Run($$"""
            second = Net.CreateTCP()
            Net.Connect(second, '127.0.0.1', {{other.Port}}, 5)
            """);
        other.Accept();
        other.Receive(FrameSocket.FIRST_BYTES.Length);
        _game.StepUntil(() => _game.Eval<bool>("Net.IsConnected(second)"));

        // Both fill their queues while no frame runs: far more than a frame's time delivers.
        byte[] lines = [.. Enumerable.Range(0, 65_536).SelectMany(i => Frame(Chat, string.Format(ChatBody, i)))];
        byte[] flood = [.. Enumerable.Repeat(lines, 8).SelectMany(each => each)];
        Assert.InRange(_server.SendUntilHeldBack(flood), 1, flood.Length - 1);
        Assert.InRange(other.SendUntilHeldBack(flood), 1, flood.Length - 1);

        // The first connection spends the frame's share, and the second then has its one packet.
        _game.Run("got, passed = 0, 0; Net.AddTCPListener(second, 'NET_RECV_PACKET', function() passed = passed + 1 end)");
        _game.Step();
        Assert.Equal(1, _game.Eval<int>("passed"));
        Assert.InRange(_game.Eval<int>("got"), 2, int.MaxValue);
    }

    [Fact]
    public void ABodyThatMakesMoreThanItsBytesAllowIsNotDeliveredAndWarnedOfOnce()
    {
        // Two bytes for each inner table, whose empty list is a second: 65,535 of each for every row.
        string gridRow = "FFFF" + string.Concat(Enumerable.Repeat("0000", 65_535));
        byte[] grid = Frame(Grid, $"0010{string.Concat(Enumerable.Repeat(gridRow, 16))}");

        // More than one body may make, however many bytes it has.
        string pairs = $"FFFF{string.Concat(Enumerable.Repeat("0102", 65_535))}";
        byte[] rows = Frame(Rows, $"000B{string.Concat(Enumerable.Repeat(pairs, 11))}");

        // As dense as a body may be: a list of records of one byte each.
        string records = $"FFFF{string.Concat(Enumerable.Repeat("01", 65_535))}";

        byte[] chat = Frame(Chat, string.Format(ChatBody, 0));
        _server.Send([.. grid, .. rows, .. grid, .. rows, .. Frame(Records, records), .. chat]);

        _game.StepUntil(() => _game.Eval<int>("got") == 1);
        Assert.Equal(65_535, _game.Eval<int>("records"));
        Assert.Equal(
            [(Grid, grid.Length - 6), (Rows, rows.Length - 6)],
            _game.TakeLog(LogType.Warning).Select(warning => Warned(warning)));
        System.Console.Error.WriteLine("HEAP " + _game.Eval<double>("collectgarbage('count')")); Assert.InRange(_game.Eval<double>("collectgarbage('count')"), 0, 160 * 1024);
    }

    [Fact]
    public void ListsThatClaimManyItemsTakeNoMoreRoomThanTheBudgetLeaves()
    {
        // A batch whose one item is a batch, and so on as deep as sub-commands go: each list claims 65,535 items, and
        // the zeros at the end, which are too short a sub-command for the innermost list, keep room for them all.
        string batch = "FFFF" + new string('0', 2 * 65_536);
        for (int depth = 1; depth < 64; depth++)
            batch = $"FFFF{batch.Length / 2 + 2:X8}{Batch:X4}{batch}";

        _game.Run("collectgarbage('collect'); collectgarbage('stop'); heap = collectgarbage('count')");
        _server.Send([.. Frame(Batch, batch), .. Frame(Chat, string.Format(ChatBody, 0))]);
        _game.StepUntil(() => _game.Eval<int>("got") == 1);

        Assert.Contains(_game.TakeLog(LogType.Error), error => error.Contains("A sub-command is at least 2 bytes long"));
        Assert.InRange(_game.Eval<double>("(collectgarbage('count') - heap) / 1024"), 0, 8);
        _game.Run("collectgarbage('restart')");
    }

    // The command and the body's length that a warning of a body over its budget names.
    private static (int, int) Warned(string warning)
    {
        const string Pattern = "^Command ([0-9]+) from the server is not delivered: its body of ([0-9]+) bytes";
        Match named = Regex.Match(warning, Pattern);
        Assert.True(named.Success, warning);
        return (int.Parse(named.Groups[1].Value), int.Parse(named.Groups[2].Value));
    }
}
