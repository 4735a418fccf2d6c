/*
 * Runs a game against a loopback server and has its scripts fail over and over. Run reads the
 * count and calls Play, which repeats PlayRound and reads the gauges until enough errors are
 * logged. Each round adds what the counting listeners should get to _sent, while the Lua table got
 * tallies what they did get; Play compares the two at the end, kind by kind. The exit code is 0
 * for a pass, 1 for a fault and 2 for wrong arguments.
 */
using System.Diagnostics;
using static Mox.Tests.LoopbackPeer;

namespace Mox.Bench;

/// <summary>
/// <c>errors [COUNT]</c> has scripts raise errors in every kind of callback that the framework makes, and fails unless
/// every listener that did not raise received everything, the heaps stayed flat and the process lived.
/// </summary>
internal sealed class ErrorSoakCommand : IDisposable
{
    private const int DefaultErrors = 100_000;
    private const int PacketsPerRound = 40;
    /// <summary>
    /// Gauge.Growth splits the readings into quarters. With 8 a quarter is 2, so it compares
    /// readings 2 to 5 with 6 and 7, counted from 0; a small COUNT still gets that many.
    /// </summary>
    private const int LeastReadings = 8;

    /// <summary>
    /// Where two listeners wait for the same event, the failing one is registered first, so that,
    /// called in that order, the counting one is reached only if the framework carries on after the
    /// error. Dispatch is also expected to raise to its caller, which the assert around pcall
    /// checks. A key of got needs a matching entry in _sent, as Play checks only the kinds it finds
    /// there.
    /// </summary>
    private const string Setup = """
        Net, Event, Bus = Mox.Net.NetManager, Mox.Net.NetEvent, Mox.Event.EventManager
        T, V3 = Mox.Tween, Engine.Vector3
        raised, got = 0, {}
        local function fail() raised = raised + 1 error "soaked" end
        local function count(kind) return function() got[kind] = (got[kind] or 0) + 1 end end

        Net.RegisterSCCMD { [1] = { { "value", 5 } } }
        tcp = Net.CreateTCP()
        Net.AddTCPListener(tcp, Event.RECV_PACKET, fail)
        Net.AddTCPListener(tcp, Event.CONNECTED, fail)
        Net.AddTCPListener(tcp, Event.CONNECTED, count "connected")
        Net.AddCMDListener(1, fail)
        Net.AddCMDListener(1, count "command")
        Bus.Add(Event.RECV_CMD, fail)
        Bus.Add2(Event.RECV_CMD, function() got.bus = (got.bus or 0) + 1 end)
        Bus.Add("SOAK", fail)
        Bus.Add("SOAK", count "dispatch")

        local holder = Engine.SceneObject("Holder")
        local failing, counting = holder:AddComponent(Mox.Lua.LuaBehaviour), holder:AddComponent(Mox.Lua.LuaBehaviour)
        failing.onUpdate, counting.onUpdate = fail, count "frame"
        queue = Mox.Base.FrameAction.Get(holder)
        queue.times, queue.interval = 1000, 0
        player = T.Tween.Create(holder, false)
        player.onFinish = fail

        anim = Engine.SceneObject.Find("Hero"):AddComponent(Mox.StateAnim.StateAnim)
        anim:AddStates({ 1 }, { "hit" })
        anim:GetState(1).anims[1].onEnd = fail
        anim:GetState(1).onEnd = fail
        anim.onState = function(code) if code == 2 then got.state = (got.state or 0) + 1 end end

        function round(packets)
            for i = 1, 10 do
                assert(not pcall(Bus.Dispatch, "SOAK"))
                queue:Add(fail)
                queue:Add(count "action")
                local item = T.TITransformLocalPosition.Create(holder.transform, V3(0, 0, 0), V3(1, 0, 0))
                item.duration, item.onStart, item.onFinish = 0, fail, fail
                player:BeginQuick(item, 0, count "tween")
            end

            local view = Mox.UI.UIView()
            view.name, view.abPaths, view.sync = "Panel", { "soak.vesk" }, true
            view.onOpen, view.onInit, view.onUnInit = fail, fail, count "view"
            view:Open()
            view:Close()
            Mox.Load.LoadManager.LoadSingle("soak.vesk", fail)
            Mox.Load.LoadManager.LoadSingle("soak.vesk", count "load")
            anim:Cross(1)
        end
        """;

    private readonly TestGame _game = new();
    private readonly LoopbackPeer _server = new();
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly Dictionary<string, long> _sent = [];
    private long _logged;
    private int _firstFrame;

    private ErrorSoakCommand()
    {
        _game.Write("Data/Bundles/soak.vesk/Panel.template.json", """{ "name": "Panel", "layer": "UI", "rect": {} }""");
        _game.Start();
        // The script looks up Hero and plays its hit clip, so the player has to exist before Setup
        // runs.
        Clips.AddPlayer("Hero", Clips.Slide("hit", 0, 1, seconds: 0.05f));
        _game.Run(Setup);
        _game.Run($"Net.Connect(tcp, '127.0.0.1', {_server.Port}, 5)");
        _server.Accept();
        _game.StepUntil(() => _game.Eval<int>("got.connected or 0") == 1);
        Expect("connected", 1);
        // Frames are counted from where the counting script began, not from here: at frame 30 with
        // 12 counted this gives 18, and at frame 518 Play then expects 500.
        _firstFrame = _game.World.Clock.FrameCount - _game.Eval<int>("got.frame or 0");
    }

    public static int Run(string[] arguments)
    {
        int errors = DefaultErrors;
        if (arguments.Length > 1 || (arguments is [var text] && !int.TryParse(text, out errors)))
        {
            Console.Error.WriteLine($"usage: errors [COUNT]    (default: {DefaultErrors})");
            return 2;
        }

        // Comes before the game and the server are made, as the pool has to be fixed before it has
        // any work.
        Footprint.FixThreadPool();
        using var soak = new ErrorSoakCommand();
        return soak.Play(errors);
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    private int Play(int errors)
    {
        // The order matters: ManagedBytes collects both heaps, so the Lua count that follows it is
        // read after a collection.
        Gauge[] gauges =
        [
            new("scene objects", 0, () => _game.World.Scene.Top.Children.ToList().Count),
            new("managed kB", 128, () => Footprint.ManagedBytes(_game.State) / 1024),
            new("Lua kB", 16, () => _game.Eval<long>("collectgarbage('count')")),
        ];

        Console.WriteLine($"{"errors",10}{string.Concat(gauges.Select(gauge => $"{gauge.Name,16}"))}");
        // The errors logged, not the script's own count of those raised, decide when to stop. Each
        // reading follows 20 rounds, so the shortest run has 160 rounds.
        for (int readings = 0; readings < LeastReadings || _logged < errors; readings++)
        {
            for (int i = 0; i < 20; i++)
                PlayRound();
            Console.WriteLine($"{_logged,10}{string.Concat(gauges.Select(gauge => $"{gauge.Read(),16}"))}");
        }

        _sent["frame"] = _game.World.Clock.FrameCount - _firstFrame;
        List<string> faults = [.. gauges.Where(gauge => !gauge.IsFlat).Select(gauge => $"{gauge.Name} grew by {gauge.Growth}")];
        foreach ((string kind, long expected) in _sent)
        {
            long received = _game.Eval<long>($"got.{kind} or 0");
            if (received != expected)
                faults.Add($"{kind}: {received} of {expected} received");
        }

        long raised = _game.Eval<long>("raised");
        faults.ForEach(fault => Console.WriteLine($"Not sound: {fault}."));
        Console.WriteLine(
            $"{(faults.Count == 0 ? "Passed" : "FAILED")}: {raised} errors raised, {_logged} logged, "
            + $"{_game.World.Clock.FrameCount} frames, {_watch.Elapsed.TotalSeconds:F0} s.");
        return faults.Count == 0 ? 0 : 1;
    }

    private void PlayRound()
    {
        _server.Send([.. Enumerable.Range(0, PacketsPerRound).SelectMany(_ => Frame(1, "00000001"))]);
        _game.Run("round()");
        foreach (string kind in new[] { "dispatch", "action", "tween" })
            Expect(kind, 10);
        foreach (string kind in new[] { "view", "load", "state" })
            Expect(kind, 1);
        Expect("command", PacketsPerRound);
        Expect("bus", PacketsPerRound);

        // Packets and the state change may need several frames, so the game steps until both
        // tallies reach their totals. A tally that has not begun is nil in Lua, which equals no
        // number, so the wait goes on.
        _game.StepUntil(() =>
            _game.Eval<bool>($"got.command == {_sent["command"]} and got.state == {_sent["state"]}"));
        _logged += _game.TakeErrors().Length;
        _game.TakeLog(LogType.Info, LogType.Warning);
    }

    private void Expect(string kind, long count) => _sent[kind] = _sent.GetValueOrDefault(kind) + count;
}
