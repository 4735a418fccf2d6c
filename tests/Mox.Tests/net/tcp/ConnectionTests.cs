/*
 * Tests the script's TCP connections against a loopback server: framing, the order of events, time
 * limits, races on closing, and memory use. Script listeners write what they get into the heard
 * list, which the tests read through Notes as text joined by spaces. Events and commands reach the
 * listeners while the game is stepped, so a test acts, steps until the text is as expected, and
 * often steps three frames more to catch anything extra. Most tests begin with Connect, which
 * leaves an open connection, the greeting already read and the notes empty.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Mox.Binding;
using Mox.Net;
using static Mox.Tests.LoopbackPeer;

namespace Mox.Tests;

/// <summary>
/// Some tests read figures of the whole process, such as allocated bytes, open sockets and thread
/// names, which tests running alongside would disturb. xUnit runs the classes of one collection one
/// after another.
/// </summary>
[Collection(nameof(MeasuredAlone))]
public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// These 23 bytes come ahead of the first frame on a new connection, so they must be read
    /// before frames are compared.
    /// </summary>
    private const string Greeting = "game_client------------";

    private readonly TestGame _game = new();
    private readonly Notes _notes;
    private readonly LoopbackPeer _server = new();

    public ConnectionTests()
    {
        // Must come before the script below, which already calls note while it adds its listeners.
        _notes = new Notes(_game);
        _game.Run("""
            Net, Event = Mox.Net.NetManager, Mox.Net.NetEvent
            Net.RegisterCSCMD { [0x1234] = { { "value", 2 } }, [9] = { { "data", 12 } } }
            Net.RegisterSCCMD { [1] = { { "value", 5 } } }
            tcp = Net.CreateTCP()
            for _, name in ipairs { "CONNECTED", "CONNECT_FAILURE", "CLOSED" } do
                Net.AddTCPListener(tcp, Event[name], note(name))
            end
            Net.AddCMDListener(1, function() hear(Net.LastRecvCMDBody.value) end)
            """);
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void FramesFollowTheGreetingAndCountFromEachConnect()
    {
        Connect();
        // The counter is one byte. The first frame has 0 and the loop's 256 frames have 1 to 255
        // and then 0 again, so the last two end in FF and 00. Id 0x10007 is cut to its low 16
        // bits, 0007.
        _game.Run("""
            Net.Send(tcp, 0x1234, { value = 0xAA })
            for i = 1, 256 do Net.Send(tcp, 0x10007, {}) end
            """);

        Assert.Equal("00000004001234AA" + "00000003010007", Convert.ToHexString(_server.Receive(15)));
        Assert.EndsWith("00000003FF0007" + "00000003000007", Convert.ToHexString(_server.Receive(255 * 7)));

        // Connecting again drops the old connection without a CLOSED, or the wait inside Connect
        // would fail, and the counter starts over at 0.
        Connect();
        _game.Run("Net.Send(tcp, 7)");
        Assert.Equal("00000003000007", Convert.ToHexString(_server.Receive(7)));
    }

    [Fact]
    public void SendingAllocatesNothing()
    {
        Connect();
        // A table that is new to the host gets a handle there, whatever it is for, so these two are kept.
        var send = _game.Eval<ScriptFunction>("""
            (function(data, value)
                return function()
                    Net.Send(tcp, 9, data)
                    Net.Send(tcp, 0x1234, value)
                end
            end)({ data = "ab" }, { value = 0xAA })
            """);

        Assert.Equal(0, Allocations.Of(() => send.Call()));
        // Three rounds of two frames are expected, 13 + 8 = 21 bytes a round, with the counter
        // running on from 0 to 5.
        IEnumerable<string> frames = Enumerable.Range(0, 3)
            .Select(i => $"00000009{2 * i:X2}0009000000026162" + $"00000004{2 * i + 1:X2}1234AA");
        Assert.Equal(string.Concat(frames), Convert.ToHexString(_server.Receive(3 * 21)));
    }

    [Fact]
    public void ASendFromWithinABodyGoesFirstAndLeavesTheOuterFrameWhole()
    {
        Connect();
        // Reading value for the outer body calls __index, which sends command 9 in the middle of
        // the encoding. The inner frame gets counter 0 and the outer one 1, so the counter must be
        // taken after the body is built, and the two bodies must not share a buffer's contents.
        _game.Run("""
            local inner = setmetatable({}, { __index = function() Net.Send(tcp, 9, { data = "ab" }) return 0xAA end })
            Net.Send(tcp, 0x1234, inner)
            """);

        Assert.Equal("00000009000009000000026162" + "00000004011234AA", Convert.ToHexString(_server.Receive(21)));
    }

    [Fact]
    public void FramesMayBeSplitOrRunTogether()
    {
        Connect();
        // One byte at a time makes the reader put the length, id and body together from pieces;
        // the next send does the opposite and packs 9,999 frames into one.
        foreach (byte single in Frame(1, "00000001"))
        {
            _server.Send([single]);
            Thread.Yield();
        }

        _server.Send([.. Enumerable.Range(2, 9_999).SelectMany(value => Frame(1, $"{value:X8}"))]);

        _game.StepUntil(() => _game.Eval<int>("#heard") == 10_000);
        Assert.Equal(string.Join(' ', Enumerable.Range(1, 10_000)), _notes.Text);
    }

    [Fact]
    public void ABurstIsReadIntoBuffersThatGoRound()
    {
        Connect();
        byte[] burst = [.. Enumerable.Range(1, 10_000).SelectMany(value => Frame(1, $"{value:X8}"))];

        // The main thread makes a table for each command; the receive thread should make nothing.
        long ReceiveBurst()
        {
            _notes.Clear();
            (long all, long main) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
            _server.Send(burst);
            _game.StepUntil(() => _game.Eval<int>("#heard") == 10_000);
            // What the whole process allocated, less what this thread did, leaves the share of the
            // other threads, the receive thread among them.
            return GC.GetTotalAllocatedBytes(precise: true) - all - (GC.GetAllocatedBytesForCurrentThread() - main);
        }

        // A backlog longer than any before grows the queue, once, so not every burst can go without.
        Assert.InRange(Enumerable.Range(0, 5).Min(_ => ReceiveBurst()), 0, 10_000);
        // The notes are cleared before each burst, so the last entry shows that the final burst
        // came through to its end.
        Assert.Equal("10000", _notes.All[^1]);
    }

    [Fact]
    public void ABurstAllocatesNothingOnTheMainThread()
    {
        Connect();
        _game.Run("""
            Net.RegisterSCCMD { [2] = { { "value", 5 } } }
            sum = 0
            Net.AddCMDListener(2, function() sum = sum + Net.LastRecvCMDBody.value end)
            """);
        const int Count = 100_000;
        // Builds a whole burst ahead of the measurement, so that making the frames is not counted.
        byte[] Burst(int last) =>
            [.. Enumerable.Range(1, Count).SelectMany(value => Frame(2, $"{value:X8}")), .. Frame(last)];
        byte[][] bursts = [Burst(3), Burst(4)];

        // Each burst ends in a command of its own, which the loop can see arrive without allocating.
        int runs = 0;
        long allocated = Allocations.Of(() =>
        {
            // The closing command alternates between 3 and 4, because LastRecvCMDName still holds
            // the one from the run before and would end the wait at once.
            int last = 3 + runs % 2;
            _server.Send(bursts[runs++ % 2]);
            // The loop gives up after 30 seconds; the sum below would then be short and fail the
            // test instead of letting it hang.
            long deadline = Environment.TickCount64 + 30_000;
            while (NetManager.LastRecvCMDName != last && Environment.TickCount64 < deadline)
                _game.Step();
        });

        // Three runs of 1 to 100,000 add up to 15,000,150,000. The leading 3.0 makes the product a
        // double, as it would overflow an int.
        Assert.Equal(3.0 * Count * (Count + 1) / 2, _game.Eval<double>("sum"));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void EachCommandComesInATableOfItsOwn()
    {
        Connect();
        _game.Run("kept = {} Net.AddCMDListener(1, function() kept[#kept + 1] = Net.LastRecvCMDBody end)");

        _server.Send([.. Enumerable.Range(1, 5_000).SelectMany(value => Frame(1, $"{value:X8}"))]);

        _game.StepUntil(() => _game.Eval<int>("#kept") == 5_000);
        // Checks the values and that neighbouring tables differ in identity, so a listener may
        // keep a body after its call.
        _game.Run("for i, body in ipairs(kept) do assert(body.value == i and (i == 1 or body ~= kept[i - 1])) end");
    }

    [Fact]
    public void PacketsReceivedBeforeACloseAreDelivered()
    {
        Connect();
        _server.Send([.. Frame(1, "00000001"), .. Frame(1, "00000002")]);
        _server.HangUp();

        // The loop runs inside one script call, with no frame in between, until the close is
        // noticed. Both packets are then still waiting and must be delivered ahead of CLOSED, and
        // the extra Send must not add a second CLOSED.
        _game.Run("while Net.IsConnected(tcp) do Net.Send(tcp, 7) end Net.Send(tcp, 7)");

        Await("1 2 CLOSED");
    }

    [Theory]
    [InlineData("Net.Close(tcp)", "1 CLOSED")]
    [InlineData("Net.ReConnect(tcp)", "1 CONNECTED")]
    public void NothingOfAnAttemptIsDeliveredOnceAListenerHasEndedIt(string end, string expected)
    {
        Connect();
        // The listener from the constructor has already noted the first value when this one runs,
        // so the attempt ends after exactly one command and the other 999 must be dropped.
        _game.Run($"Net.AddCMDListener(1, function() if #heard == 1 then {end} end end)");

        // A burst, so that the listener ends the attempt with much of it still waiting in the same frame.
        _server.Send([.. Enumerable.Range(1, 1_000).SelectMany(value => Frame(1, $"{value:X8}"))]);
        _game.StepUntil(() => _notes.Text != "");
        if (end.Contains("ReConnect"))
            _server.Accept();

        Await(expected);
        _game.Step(3);
        Assert.Equal(expected, _notes.Text);
    }

    /// <summary>
    /// Expects only what the later call brings about: the first attempt's own CONNECTED or
    /// CONNECT_FAILURE is dropped, and DeleteTCP leaves nothing at all.
    /// </summary>
    [Theory]
    [InlineData(true, "Net.Close(tcp)", "CLOSED")]
    [InlineData(true, "Net.ReConnect(tcp)", "CONNECTED")]
    [InlineData(true, "Net.Connect(tcp, '127.0.0.1', live, 1000)", "CONNECTED")]
    [InlineData(true, "Net.DeleteTCP(tcp)", "")]
    [InlineData(false, "Net.Close(tcp)", "CLOSED")]
    [InlineData(false, "Net.ReConnect(tcp)", "CONNECT_FAILURE")]
    [InlineData(false, "Net.Connect(tcp, '127.0.0.1', live, 1000)", "CONNECTED")]
    public void AnAttemptThatIsOverBeforeItsEventIsDeliveredIsNotAnnounced(bool answered, string end, string expected)
    {
        int port = _server.Port;
        if (!answered)
        {
            // This peer is disposed at the end of the block, which leaves a port that refuses
            // connections.
            using var gone = new LoopbackPeer();
            port = gone.Port;
        }

        _game.Run($"live = {_server.Port} Net.Connect(tcp, '127.0.0.1', {port}, 1000)");

        // The attempt has queued its event once it is no longer connecting; no frame has run to deliver it.
        Assert.True(SpinWait.SpinUntil(() => !_game.Eval<bool>("Net.IsConnecting(tcp)"), 30_000));
        _game.Run(end);

        // With nothing expected there is no text to wait for, so the three frames below are the
        // whole check.
        if (expected != "")
            _game.StepUntil(() => _notes.Text != "");
        _game.Step(3);
        Assert.Equal(expected, _notes.Text);
    }

    [Fact]
    public void AServerThatClosesAtOnceStillGivesBothEvents()
    {
        // The connect, the data and the close race each other anew each time, so the order of
        // events is tried thirty times.
        for (int i = 0; i < 30; i++)
        {
            StartConnecting();
            _server.Accept();
            _server.Send(Frame(1, "00000005"));
            _server.HangUp();

            Await("CONNECTED 5 CLOSED");
            Assert.False(_game.Eval<bool>("Net.IsConnected(tcp)"));
        }
    }

    [Fact]
    public void ABadPacketOrListenerCostsOnlyItself()
    {
        Connect();
        _game.Run("Net.AddCMDListener(2, function() error('boom') end)");

        // The first body has one byte where value needs four, and the second command's listener
        // throws. The third must still arrive, and the errors come in the order of the packets.
        _server.Send([.. Frame(1, "00"), .. Frame(2), .. Frame(1, "00000003")]);

        Await("3");
        Assert.Collection(
            _game.TakeErrors(),
            error => Assert.StartsWith("Cannot decode command 1", error),
            error => Assert.Contains("boom", error));
    }

    /// <summary>
    /// A received length counts the two-byte id and the body, so the body size is the length less
    /// 2. Lengths 0 and 1 wrap round as unsigned 32-bit numbers, and 0x00A00002 gives 10485760, one
    /// more than the longest body that is read.
    /// </summary>
    [Theory]
    [InlineData("00000000", "4294967294")]
    [InlineData("00000001", "4294967295")]
    [InlineData("00A00002", "10485760")]
    public void AnImpossibleLengthClosesTheConnection(string length, string size)
    {
        Connect();
        // Only the length and the id are sent, so the connection must be refused without waiting
        // for a body.
        _server.Send(Convert.FromHexString(length + "0009"));

        Await("CLOSED");
        Assert.Equal([$"Packet too long CMD:9 Size:{size}"], _game.TakeErrors());
    }

    [Fact]
    public void TheLongestFrameIsRead()
    {
        Connect();
        // The body is 0x00A00001 - 2 = 10485759 bytes: four for value and the rest zeros, which
        // the schema does not read.
        _server.Send([.. Convert.FromHexString("00A00001" + "0001" + "00000007"), .. new byte[10485759 - 4]]);

        Await("7");
    }

    [Fact]
    public void AResetInMidFrameCloses()
    {
        Connect();
        // Two bytes of the value are missing, so the command must not be heard, only the close.
        _server.Send(Frame(1, "00000001")[..^2]);
        _server.Reset();

        Await("CLOSED");
    }

    /// <summary>
    /// In the first case nothing is sent, and the server's silence ends the connection. In the
    /// second the server reads nothing, so the megabyte strings fill the buffers until a send can
    /// go no further.
    /// </summary>
    [Theory]
    [InlineData("Net.SendTimeout(tcp, 0, 50)")]
    [InlineData("""
        Net.SendTimeout(tcp, 50, 0)
        while Net.IsConnected(tcp) do Net.Send(tcp, 9, { data = ('x'):rep(1e6) }) end
        """)]
    public void TimeLimitsCloseTheConnectionToASilentServer(string script)
    {
        Connect();
        _game.Run(script);

        Await("CLOSED");
    }

    [Fact]
    public void ARefusedConnectFails()
    {
        _server.Dispose();
        StartConnecting();
        Await("CONNECT_FAILURE");

        // Sending without a connection gives CLOSED, but once for the two sends.
        _game.Run("Net.Send(tcp, 7) Net.Send(tcp, 7)");
        _game.Step(3);
        Assert.Equal("CONNECT_FAILURE CLOSED", _notes.Text);
    }

    [Fact]
    public void AnUnansweredConnectFailsOnceAtItsDeadlineOnTheWallClock()
    {
        // With its backlog full, a listener does not answer at all.
        using var full = new LoopbackPeer(backlog: 0);
        using var first = new TcpClient("127.0.0.1", full.Port);
        var waited = Stopwatch.StartNew();
        _game.Run($"Net.Connect(tcp, '127.0.0.1', {full.Port}, 2)");

        // Stepped frames run far ahead of the world outside, which is what the attempt waits for.
        _game.Step(250);
        Assert.True(_game.Eval<bool>("Net.IsConnecting(tcp)"));
        // Frames of zero seconds hold game time still, so only the wall clock can bring the
        // failure.
        _game.StepUntil(() => _notes.Text != "", seconds: 0);
        Assert.True(waited.Elapsed.TotalSeconds >= 2, $"It failed after {waited.Elapsed.TotalSeconds} s.");
        _game.Step(3);
        Assert.Equal("CONNECT_FAILURE", _notes.Text);
    }

    [Fact]
    public void ClosingInARaceWithConnectingLeaksNothing()
    {
        Connect();
        // Counted with one connection open. The loop's first connect replaces it, which is why the
        // count must end below this number and not merely return to it.
        int sockets = CountSockets();
        for (int i = 0; i < 1000; i++)
        {
            StartConnecting();
            // The wait grows from 0 to 4,900 spins and starts over every 50 rounds, so that Close
            // falls at different points of the connecting.
            Thread.SpinWait(i % 50 * 100);
            _game.Run("Net.Close(tcp)");
            _game.Step();

            Assert.Equal("CLOSED", _notes.Text);
            // Takes a connection that got through, if there is one, without waiting, so that they
            // do not pile up in the listener's backlog.
            _server.TryAccept(milliseconds: 0);
        }

        // Sockets and reader threads may end a little after the close, so this waits for them.
        // Both counts read /proc and so need Linux.
        _game.StepUntil(() => CountSockets() < sockets && CountThreads() == 0);

        static int CountSockets() => Directory.GetFiles("/proc/self/fd")
            .Count(handle => Try(() => new FileInfo(handle).LinkTarget).StartsWith("socket:"));

        static int CountThreads() => Directory.GetDirectories("/proc/self/task")
            .Count(thread => Try(() => File.ReadAllText($"{thread}/comm")).StartsWith("Net reader"));
    }

    [Fact]
    public void ADeletedConnectionIsSilentAndUnknown()
    {
        Connect();
        // The second DeleteTCP shows that deleting an unknown connection is no error, whereas
        // sending on one is.
        _game.Run("Net.DeleteTCP(tcp) Net.DeleteTCP(tcp)");
        _game.Step(3);

        Assert.Empty(_server.Receive(1));
        Assert.Equal("", _notes.Text);
        Assert.False(_game.Eval<bool>("Net.HasTCP(tcp)"));
        Assert.Contains("There is no connection", _game.Error("Net.Send(tcp, 1, {})"));
    }

    [Fact]
    public void TrafficIsAnnouncedCountedAndLogged()
    {
        Connect();
        // Empties the log of earlier lines, so that the list below can be matched in full.
        _game.TakeLog(LogType.Info);
        _game.Run("""
            Mox.Event.EventManager.Add(Event.SEND_CMD, function() hear("sent") end)
            Mox.Event.EventManager.Add2(Event.RECV_CMD, function(_, id) hear("got" .. id) end)
            Net.debug = true
            Net.IgnoreDebug { 1 }
            Net.BeginStat()
            Net.Send(tcp, 70000, {})
            """);
        _server.Send([.. Frame(8, "FF"), .. Frame(1, "00000005"), .. Frame(1, "00000006")]);

        // RECV_CMD comes before the command's own listener, hence got1 ahead of 5. Command 8 has
        // neither schema nor listener and is still announced.
        Await("sent got8 got1 5 got1 6");
        _game.Run("Net.EndStat() Net.EndStat()");

        // IgnoreDebug keeps command 1 out of the packet lines but not out of the sums. The second
        // EndStat writes nothing.
        Assert.Collection(
            _game.TakeLog(LogType.Info),
            line => Assert.EndsWith(" OnSendPacket:70000</color>", line),
            line => Assert.EndsWith(" OnRecvPacket:8, Length:1</color>", line),
            line => Assert.Equal("CMD:8 Sum:1", line),
            line => Assert.Equal("CMD:1 Sum:2", line),
            line => Assert.StartsWith("StatUseTime:", line));
        Assert.Equal(0, Allocations.Of(() => _game.Step()));
    }

    // Handles and threads may end while they are being listed.
    private static string Try(Func<string?> read)
    {
        try
        {
            // A null, as LinkTarget gives for what is not a link, becomes an empty text that
            // matches neither prefix.
            return read() ?? "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>
    /// Empties heard and starts the attempt, but does not accept it; that is left to the caller.
    /// The limit of 1000 seconds is too long to play a part.
    /// </summary>
    private void StartConnecting() => _game.Run($"heard = {{}} Net.Connect(tcp, '127.0.0.1', {_server.Port}, 1000)");

    private void Connect()
    {
        StartConnecting();
        _server.Accept();
        Assert.Equal(Greeting, Encoding.ASCII.GetString(_server.Receive(Greeting.Length)));
        Await("CONNECTED");
        _notes.Clear();
    }

    /// <summary>
    /// Stops as soon as the text matches or can no longer grow into what is expected, so a wrong
    /// event fails at once. With "1 2 CLOSED" expected, "1 2" waits on and "1 CLOSED" stops. Events
    /// after the match go unseen unless the test steps further.
    /// </summary>
    private void Await(string expected)
    {
        _game.StepUntil(() => _notes.Text == expected || !expected.StartsWith(_notes.Text));
        Assert.Equal(expected, _notes.Text);
    }
}
