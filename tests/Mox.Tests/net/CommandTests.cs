/*
 * Drives the script's network manager against a loopback server and compares raw frames and
 * warnings. The constructor connects and takes the greeting off the stream, so each test's first
 * Receive starts at a frame. A frame sent by the client is a four-byte length, a one-byte counter,
 * a two-byte id and the body, and the length counts all that follows it. The script's received
 * counter tells a test when the commands have been handled, and only then is the log read.
 */
using static Mox.Tests.LoopbackPeer;

namespace Mox.Tests;

/// <summary>Commands that a schema does not cover, on a real connection: they still go, and the log says so.</summary>
public sealed class CommandTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly LoopbackPeer _server = new();

    public CommandTests()
    {
        _game.Run($"""
            Net = Mox.Net.NetManager
            received = 0
            Mox.Event.EventManager.Add(Mox.Net.NetEvent.RECV_CMD, function() received = received + 1 end)
            tcp = Net.CreateTCP()
            Net.Connect(tcp, '127.0.0.1', {_server.Port}, 1000)
            """);
        _server.Accept();
        _server.Receive("game_client------------".Length);
        _game.StepUntil(() => _game.Eval<bool>("Net.IsConnected(tcp)"));
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void AFieldWithATypeCodeOfNoTypeIsKeptAndTakesNoRoom()
    {
        _game.Run("""
            Net.RegisterCSCMD { [60] = { { "a", 2 }, { "odd", 99 }, { "b", 2 } }, [61] = { { "c", 2 } } }
            Net.RegisterSCCMD { [62] = { { "a", 2 }, { "odd", -1, { { "x", 1 } } }, { "b", 2 } } }
            Net.AddCMDListener(62, function() got = Net.LastRecvCMDBody end)
            Net.Send(tcp, 60, { a = 1, odd = 5, b = 2 })
            Net.Send(tcp, 61, { c = 3 })
            """);
        _server.Send(Frame(62, "0102"));

        // Command 60 carries just a and b, so its length is 1 + 2 + 2 = 5, and 61 has 4. The 99
        // field adds no byte, and the two frames make 9 + 8 = 17 bytes.
        Assert.Equal("00000005" + "00003C" + "0102" + "00000004" + "01003D" + "03",
            Convert.ToHexString(_server.Receive(17)));
        _game.StepUntil(() => _game.Eval<int>("received") == 1);
        // Had the unknown field taken any bytes, b would not have been read as 2.
        Assert.True(_game.Eval<bool>("got.a == 1 and got.b == 2 and got.odd == nil"));
        Assert.Equal(
            [
                "Field \"odd\" of command 60 has the type code 99, which is none from 1 to 20: nothing is sent or read "
                + "for it.",
                "Field \"odd\" of command 62 has the type code -1, which is none from 1 to 20: nothing is sent or read "
                + "for it.",
            ],
            _game.TakeLog(LogType.Warning));
    }

    [Fact]
    public void ACommandSentWithoutASchemaGoesEmptyAndIsWarnedOfOncePerId()
    {
        // Command 9 is declared as {}, so it goes just as empty as the others but without a
        // warning.
        _game.Run("""
            Net.RegisterCSCMD { [9] = {} }
            for _ = 1, 3 do Net.Send(tcp, 77, { a = 1 }) Net.Send(tcp, 70000) Net.Send(tcp, 9) end
            """);

        // An id goes out as its low 16 bits, so 70000 is sent as 4464 (1170 in hex), while the
        // warning names the full id.
        int[] sent = [77, 70000 & 0xFFFF, 9];
        // A length of 3 is the counter and the id with no body, so each of the nine frames takes 7
        // bytes.
        Assert.Equal(
            string.Concat(Enumerable.Range(0, 9).Select(i => $"00000003{i:X2}{sent[i % 3]:X4}")),
            Convert.ToHexString(_server.Receive(9 * 7)));
        Assert.Equal(
            [
                "Command 77 has no schema in RegisterCSCMD, so it was sent with an empty body; declare it as {} if it "
                + "has no fields.",
                "Command 70000 has no schema in RegisterCSCMD, so it was sent with an empty body; declare it as {} if "
                + "it has no fields.",
            ],
            _game.TakeLog(LogType.Warning));
    }

    [Fact]
    public void ACommandReceivedThatNothingReadsIsWarnedOfOncePerId()
    {
        // A schema, even an empty one, or a listener is enough to keep a command quiet. Command 4
        // has neither, and 5 lost its listener again before anything arrived.
        _game.Run("""
            Net.RegisterSCCMD { [1] = { { "value", 2 } }, [2] = {} }
            Net.AddCMDListener(3, function() end)
            Net.AddCMDListener(5, print)
            Net.RemoveCMDListener(5, print)
            """);

        // Command 4 comes twice, the second time with a body, and must still give a single
        // warning.
        _server.Send([.. Frame(1, "05"), .. Frame(2), .. Frame(3), .. Frame(4), .. Frame(4, "AA"), .. Frame(5)]);

        _game.StepUntil(() => _game.Eval<int>("received") == 6);
        Assert.Equal(
            [
                "Command 4 came from the server with no schema in RegisterSCCMD and no listener of AddCMDListener; its "
                + "body is left unread.",
                "Command 5 came from the server with no schema in RegisterSCCMD and no listener of AddCMDListener; its "
                + "body is left unread.",
            ],
            _game.TakeLog(LogType.Warning));
    }
}
