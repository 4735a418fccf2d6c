/*
 * Checks that an error raised by one script listener leaves the other listeners, the connection
 * and the send unharmed. The constructor registers the commands and a Lua function, fail, that
 * raises "boom"; a test adds its listeners, calls Connect, and then steps the game's frames
 * against a loopback peer. Listeners are added before Connect because the connected event may
 * already be raised while Connect steps the game.
 */
using System.Text;
using static Mox.Tests.LoopbackPeer;

namespace Mox.Tests;

/// <summary>A script's listener that raises, on a real connection: it costs nothing but its own work.</summary>
public sealed class ListenerErrorTests : IDisposable
{
    private const int Packets = 2_000;

    private readonly TestGame _game = new();
    private readonly Notes _notes;
    private readonly LoopbackPeer _server = new();

    public ListenerErrorTests()
    {
        _notes = new Notes(_game);
        _game.Run("""
            Net, Event, Bus = Mox.Net.NetManager, Mox.Net.NetEvent, Mox.Event.EventManager
            Net.RegisterCSCMD { [7] = { { "value", 2 } } }
            Net.RegisterSCCMD { [1] = { { "value", 5 } } }
            tcp = Net.CreateTCP()
            function fail() error "boom" end
            received = 0
            """);
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData("Net.AddCMDListener(1, fail)")]
    [InlineData("Bus.Add(Event.RECV_CMD, fail)")]
    [InlineData("Bus.Add2(Event.RECV_CMD, fail)")]
    [InlineData("Net.AddTCPListener(tcp, Event.RECV_PACKET, fail)")]
    public void EveryPacketReachesTheOtherListeners(string failing)
    {
        _game.Run(failing);
        _game.Run("Net.AddCMDListener(1, function() received = received + Net.LastRecvCMDBody.value end)");
        Connect();

        _server.Send([.. Enumerable.Range(1, Packets).SelectMany(_ => Frame(1, "00000001"))]);

        // Each body carries the number 1, so a sum of 2,000 means that the counting listener saw
        // 2,000 packets. The same number of errors then shows that the failing listener was not
        // dropped after its first error.
        _game.StepUntil(() => _game.Eval<int>("received") == Packets);
        string[] errors = _game.TakeErrors();
        Assert.Equal(Packets, errors.Length);
        Assert.All(errors, error => Assert.EndsWith("boom", error));
    }

    [Fact]
    public void EveryListenerLearnsOfTheConnection()
    {
        _game.Run("Net.AddTCPListener(tcp, Event.CONNECTED, fail)");
        _game.Run("Net.AddTCPListener(tcp, Event.CONNECTED, note 'up')");

        Connect();

        _game.StepUntil(() => _notes.Text != "");
        Assert.Equal(("up", 1), (_notes.Text, _game.TakeErrors().Length));
    }

    [Fact]
    public void ASendIsASuccessWhateverItsListenersDo()
    {
        _game.Run("Bus.Add(Event.SEND_CMD, fail) Bus.Add(Event.SEND_CMD, note 'sent')");
        Connect();

        // An error that escaped Send would make pcall return false, and assert would then fail the
        // script.
        _game.Run("assert(pcall(Net.Send, tcp, 7, { value = 0xAB }))");

        Assert.Equal("00000004000007AB", Convert.ToHexString(_server.Receive(8)));
        Assert.Equal(("sent", 1), (_notes.Text, _game.TakeErrors().Length));
    }

    private void Connect()
    {
        _game.Run($"Net.Connect(tcp, '127.0.0.1', {_server.Port}, 5)");
        _server.Accept();
        // The client's 23 opening bytes are taken off the stream here, so that a later Receive
        // starts at a command's frame.
        _ = Encoding.ASCII.GetString(_server.Receive(23));
        _game.StepUntil(() => _game.Eval<bool>("Net.IsConnected(tcp)"));
    }
}
