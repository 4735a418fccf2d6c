/*
 * Records the hooks that components receive and compares their order with what the engine promises
 * for frames, activation, destruction, routines and shutdown. Probe writes "name.hook" to the
 * shared list Calls and then runs whatever action the test hung on that hook; Steps writes to the
 * same list from a routine. TakeCalls returns the list as one line and empties it, so an assertion
 * sees what happened since the last call. Crowds and allocation are measured with the lighter
 * components Turn and Ticker.
 */
using System.Collections;

namespace Mox.Tests;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// Static so that the nested Probe can reach it without a reference to the test. It relies on
    /// xUnit running the tests of one class one after another, and the constructor empties it
    /// before each.
    /// </summary>
    private static readonly List<string> Calls = [];

    private readonly TestWorld _world = new();

    public LifeCycleTests() => Calls.Clear();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void HooksRunInFrameOrderAndWithinAPhaseInOrderOfCreation()
    {
        Probe a = Add("a");
        Probe b = Add("b");
        Assert.Equal("a.Create a.Enable b.Create b.Enable", TakeCalls());

        // A routine runs up to its first wait as soon as it is started. That first "routine" is
        // thrown away by TakeCalls below, which leaves one for the frame.
        a.StartRoutine(Steps("routine", null, null));
        // Destroy waits for the end of the frame, so b still gets all its hooks in the step.
        // Switching a off and on does not move it behind b.
        b.sceneObject.Destroy();
        a.enabled = false;
        a.enabled = true;
        TakeCalls();
        _world.Step();
        Assert.Equal(
            "a.Start b.Start a.Fixed b.Fixed a.Frame b.Frame routine a.After b.After b.Disable b.Destroy", TakeCalls());
        Assert.False(b.IsAlive);
        Assert.Contains(
            "\"b\" has been destroyed",
            Assert.Throws<InvalidOperationException>(() => b.transform.position).Message);
    }

    [Fact]
    public void AComponentOnAnInactiveObjectWaitsForItsFirstActivation()
    {
        var parent = new SceneObject("parent") { active = false };
        var never = new SceneObject("never") { active = false };
        never.AddComponent<Probe>();
        never.DestroyImmediate();
        var child = new SceneObject("child");
        child.transform.parent = parent.transform;
        // Added after the child is below its inactive parent; on an active object OnCreate would
        // run at once.
        child.AddComponent<Probe>();
        _world.Step();
        // The destroyed object was never created in the sense of OnCreate, so it gets no OnDestroy
        // either.
        Assert.Equal("", TakeCalls());

        parent.active = true;
        parent.active = false;
        // The child itself was active all along, so leaving the inactive parent enables it again,
        // without a second OnCreate.
        child.transform.parent = null;
        Assert.Equal("child.Create child.Enable child.Disable child.Enable", TakeCalls());
    }

    [Fact]
    public void AHookMayThrowAddAndDestroyWithoutDisturbingTheFrame()
    {
        Probe a = Add("a"), b = Add("b"), c = Add("c");
        a.Then["Frame"] = () =>
        {
            b.sceneObject.DestroyImmediate();
            Add("d");
            a.sceneObject.DestroyImmediate();
            throw new InvalidOperationException("boom");
        };
        _world.Step();

        // DestroyImmediate works inside the call, so b gets no OnFrame. The new d gets none in
        // this frame either, and c carries on despite the exception.
        Assert.EndsWith(
            "a.Frame b.Disable b.Destroy d.Create d.Enable a.Disable a.Destroy c.Frame c.After", TakeCalls());
        Assert.Equal(["boom"], _world.TakeErrors());
        Assert.True(c.IsAlive);
    }

    [Fact]
    public void InACrowdEveryRunningComponentTicksOnceAndInOrder()
    {
        Turn[] crowd = [.. Enumerable.Range(0, 5000).Select(_ => new SceneObject().AddComponent<Turn>())];
        // Switches off two members whose turn has not yet come and then throws; they must miss
        // this frame while the rest go on.
        crowd[10].Then = () =>
        {
            crowd[20].enabled = false;
            crowd[^2].enabled = false;
            throw new InvalidOperationException("boom");
        };
        _world.Step();

        int[] turns = [.. crowd.Select(member => member.takenAt)];
        Assert.Equal([0, 0], [turns[20], turns[^2]]);
        int[] taken = [.. turns.Where(turn => turn > 0)];
        Assert.Equal(crowd.Length - 2, taken.Length);
        // The turns are read in order of creation, so they must already be sorted.
        Assert.Equal(taken.Order(), taken);
        Assert.Equal(["boom"], _world.TakeErrors());
    }

    [Fact]
    public void AChildMayDestroyItsParentWhileItIsBeingDestroyed()
    {
        Probe parent = Add("parent"), child = Add("child");
        child.transform.parent = parent.transform;
        // Destroying the parent reaches the child a second time while its own destruction is still
        // under way, which must neither loop nor leave anything in the scene.
        child.Then["Destroy"] = parent.sceneObject.DestroyImmediate;
        child.sceneObject.DestroyImmediate();
        Assert.False(parent.IsAlive || child.IsAlive);
        Assert.Equal(0, _world.World.Scene.Top.childCount);
    }

    [Fact]
    public void ADestroyAskedForByADestroyHookIsDoneInsideItUpToABoundedDepth()
    {
        // The first link hangs at the bottom of a deep hierarchy; each link's destroy hook destroys the next.
        Probe top = Add("top");
        Probe first = Chain(top.sceneObject, 999).AddComponent<Probe>();
        first.sceneObject.name = "first";
        // Makes MaxDepth + 2 links, one more than is needed to reach the limit, so that the link
        // that has to wait also destroys another from its hook.
        Probe[] links = [first, .. Enumerable.Range(1, Teardown.MaxDepth + 1).Select(i => Add($"l{i}"))];
        var seen = new List<string>();
        for (int i = 0; i + 1 < links.Length; i++)
        {
            Probe next = links[i + 1];
            links[i].Then["Destroy"] = () =>
            {
                next.sceneObject.DestroyImmediate();
                seen.Add(next.IsAlive ? $"{next.name} waits" : "gone");
            };
        }

        // Runs while l1 is destroyed inside first's hook: objects whose OnDestroy is under way
        // still count as alive.
        links[1].Then["Disable"] = () => seen.Add($"top {top.sceneObject.IsAlive}, first {first.sceneObject.IsAlive}");
        TakeCalls();

        top.sceneObject.DestroyImmediate();
        Assert.StartsWith(
            "top.Disable first.Disable top.Destroy first.Destroy l1.Disable l1.Destroy l2.Disable", TakeCalls());
        // Destroying top is the first level, so l1 is the second and the link numbered MaxDepth is
        // one too deep: it is still alive when its call returns. The links above it then report
        // "gone" MaxDepth - 1 times as the calls unwind. The waiting link is destroyed later and
        // reports the last one, before the outermost call returns.
        Assert.Equal(
            ["top True, first True", $"l{Teardown.MaxDepth} waits", .. Enumerable.Repeat("gone", Teardown.MaxDepth)],
            seen);
        Assert.All(links, link => Assert.False(link.IsAlive));
        Assert.Equal(0, _world.World.Scene.Top.childCount);
    }

    [Fact]
    public void ScriptsThatDestroyOrDeactivateDeepHierarchiesFromTheirHooksEndInAnErrorAtWorst()
    {
        // A hundred and twenty hierarchies as deep as the engine allows, whose leaves pass the end on to the next.
        using var game = new GameOnDisk("""
            local function hierarchies(hook, pass)
                local tops = {}
                for n = 1, 120 do
                    tops[n] = Engine.SceneObject("top")
                    local node = tops[n]
                    for _ = 2, 1000 do
                        local child = Engine.SceneObject("node")
                        child.transform:SetParent(node.transform, false)
                        node = child
                    end
                    Mox.Lua.LuaBehaviour.CreateSingle(node)[hook] = function()
                        if tops[n + 1] then pass(tops[n + 1]) end
                    end
                end
                return tops
            end
            local function count(tops, test)
                local found = 0
                for _, top in ipairs(tops) do if test(top) then found = found + 1 end end
                return found
            end
            function main()
                local tops = hierarchies("onDestroy", function(top) top:DestroyImmediate() end)
                tops[1]:DestroyImmediate()
                print("destroyed", count(tops, function(top) return not top.IsAlive end))
                tops = hierarchies("onDisable", function(top) top.active = false end)
                tops[1].active = false
                print("deactivated", count(tops, function(top) return not top.active end))
                Engine.Application.Quit(0)
            end
            """);
        using ChildProcess mox = game.Run("--headless --frames 1");

        Assert.Equal(0, mox.WaitForExit());
        Assert.Contains("destroyed\t120\n", mox.Output);
        // Unlike destruction, passing on deactivation nests until Lua runs out of C stack, so
        // between 10 and 99 hierarchies are reached. The error ends that chain but not the game,
        // which still quits with 0.
        Assert.Matches("deactivated\t[1-9][0-9]\n", mox.Output);
        Assert.StartsWith("Main.lua:26: C stack overflow\nstack traceback:", mox.Errors);
    }

    [Fact]
    public void DelaysAndFixedStepsFollowGameTime()
    {
        Probe probe = Add("p");
        probe.StartRoutine(Steps("woke", 0.1f, null));
        probe.sceneObject.Destroy(0.2f);
        Time.timeScale = 0.5f;
        _world.Step(9);
        // A step is 0.02 s of real time and, at half speed, 0.01 s of game time. After nine steps
        // 0.09 s have passed: four fixed steps of 0.02 s, and not yet the routine's wait of 0.1 s.
        // The one "woke" dates from the start of the routine.
        Assert.Equal((1, 4), (Calls.Count(call => call == "woke"), Calls.Count(call => call == "p.Fixed")));
        _world.Step();
        Assert.Equal(2, Calls.Count(call => call == "woke"));
        _world.Step(9);
        Assert.True(probe.IsAlive);
        _world.Step();
        Assert.False(probe.IsAlive);
        Assert.Equal((0.2f, 0.4f), (Time.time, Time.realTime));
    }

    [Fact]
    public void ARoutineWaitsForAnotherAndEndsWithItsComponent()
    {
        Probe probe = Add("p");
        probe.enabled = false;
        TakeCalls();
        Routine inner = probe.StartRoutine(Steps("inner", null, null, null));
        Routine outer = probe.StartRoutine(Steps("outer", inner, null, null));
        _world.Step(3);
        // Both routines log once when started. The inner one logs in the first two steps and ends
        // in the third, which lets the outer one go on in that same step. Routines run although
        // the component is disabled.
        Assert.Equal("inner outer inner inner outer", TakeCalls());

        probe.DestroyImmediate();
        _world.Step();
        // There is no Disable, because the component was already disabled.
        Assert.Equal("p.Destroy", TakeCalls());
        Assert.True(outer.isDone);
    }

    [Fact]
    public void KeptObjectsSurviveASceneLoadAndAreTheLastToGoAtTheEnd()
    {
        Add("kept").sceneObject.KeepAcrossScenes();
        Add("old");
        TakeCalls();
        _world.World.Scene.Replace("next", []);
        Add("new");
        _world.World.Dispose();
        // OnQuit reaches all components before any is destroyed; then the current scene goes, and
        // the kept object after it.
        Assert.Equal(
            "old.Disable old.Destroy new.Create new.Enable kept.Quit new.Quit "
                + "new.Disable new.Destroy kept.Disable kept.Destroy",
            TakeCalls());
    }

    [Fact]
    public void AFrameInWhichNothingHappensAllocatesNothing()
    {
        // Moves its object in each frame, so the step measured includes a hook and a changed
        // transform.
        new SceneObject().AddComponent<Ticker>();
        Assert.Equal(0, Allocations.Of(() => _world.Step()));
    }

    private static Probe Add(string name) => new SceneObject(name).AddComponent<Probe>();

    /// <summary>Hangs a line of objects below one, and gives the last.</summary>
    private static SceneObject Chain(SceneObject top, int length)
    {
        // With a length of 0 the top itself is returned. Otherwise the hierarchy is length + 1
        // deep, counted from the top.
        SceneObject last = top;
        for (int i = 0; i < length; i++)
        {
            var next = new SceneObject("node");
            next.transform.SetParent(last.transform, keepWorld: false);
            last = next;
        }

        return last;
    }

    private static string TakeCalls()
    {
        string calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    /// <summary>
    /// Logs the name before each wait and nothing on the last resumption, so the entries equal the
    /// number of waits. The tests wait with null for the next frame, a float for seconds of game
    /// time, or another routine until it is done.
    /// </summary>
    private static IEnumerator Steps(string name, params object?[] waits)
    {
        foreach (object? wait in waits)
        {
            Calls.Add(name);
            yield return wait;
        }
    }

    private sealed class Turn : Component
    {
        /// <summary>
        /// Goes up across all instances, so takenAt gives a component's place in the order, and 0
        /// means that it had no turn.
        /// </summary>
        private static int _turns;

        public int takenAt;
        public Action? Then;

        protected override void OnFrame()
        {
            takenAt = ++_turns;
            Then?.Invoke();
        }
    }

    private sealed class Ticker : Component
    {
        protected override void OnFrame() => transform.position += Vector3.One;
    }

    private sealed class Probe : Component
    {
        public Dictionary<string, Action> Then { get; } = [];

        protected override void OnCreate() => Note("Create");
        protected override void OnEnable() => Note("Enable");
        protected override void OnStart() => Note("Start");
        protected override void OnFixedStep() => Note("Fixed");
        protected override void OnFrame() => Note("Frame");
        protected override void OnAfterFrame() => Note("After");
        protected override void OnDisable() => Note("Disable");
        protected override void OnDestroy() => Note("Destroy");
        protected override void OnQuit() => Note("Quit");

        private void Note(string hook)
        {
            // Logged before the action runs, so hooks set off by the action appear after this one.
            // An exception from the action leaves through the hook and reaches the engine.
            Calls.Add($"{name}.{hook}");
            Then.GetValueOrDefault(hook)?.Invoke();
        }
    }
}
