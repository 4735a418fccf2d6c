/*
 * Each test makes a script's function fail and then looks in two places: at what the script heard,
 * kept in _notes, and at what the game logged, fetched with TakeErrors. A function that runs while
 * the call it was given to is still going raises into that call, where pcall catches it. One that
 * runs later, as a stored hook or for an event the framework raises has its error logged, and the
 * script goes on. The globals go, L and fail come from the constructor and are shared by the
 * scripts of a test.
 */
namespace Mox.Tests;

/// <summary>Where the error of a script's function goes: to the script that waits for it, or to the log.</summary>
public sealed class CallbackErrorTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public CallbackErrorTests()
    {
        // The folder decides when a load answers: stored.txt is handed over inside the call of
        // LoadText, shipped.txt only once the game has stepped. The tests need one of each kind.
        _game.Write("../user/cache/stored.txt", "stored");
        _game.Write("Data/Stream/shipped.txt", "shipped");
        _notes = new Notes(_game);
        // The function fail has to stay on the second line of this script, because the tests
        // expect its errors to begin with "test:2:".
        _game.Run("""
            go, L = Engine.SceneObject("Holder"), Mox.Load.LoadManager
            function fail(value) hear(value) error "failed" end
            """);
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Mox.Base.GOActiveAction.Do(go, function() fail 'run' end)", "run")]
    [InlineData("ListInt({ 1, 2, 3 }):ForEach(fail)", "1")]
    [InlineData("ListInt({ 1, 2, 3 }):FindAll(fail)", "1")]
    [InlineData("L.LoadText('stored.txt', fail)", "stored")]
    [InlineData("L.LoadBytes('stored.txt', fail)", "stored")]
    public void TheErrorOfAFunctionThatRunsInsideItsCallReachesTheCaller(string call, string heard)
    {
        Assert.Equal("false test:2: failed",
            _game.Run($"local ok, message = pcall(function() {call} end) return tostring(ok) .. ' ' .. message"));

        // One entry is the whole of it: ForEach and FindAll stop at the element whose function
        // raised, so 2 and 3 are not heard.
        Assert.Equal([heard], _notes.All);
        Assert.Empty(_game.TakeErrors());
    }

    [Fact]
    public void TheErrorOfARoutinesFirstStepReachesTheCallerAndOfALaterOneIsLogged()
    {
        // The first routine fails before it yields, so pcall around BeginRoutine gets the message
        // as its second result and hear notes it. The second routine yields at once, which lets
        // BeginRoutine return; "went on" is therefore noted before "later", and that error has no
        // caller left to go to.
        _game.Run("""
            local runner = Mox.Base.FrameAction.Get(go)
            hear(select(2, pcall(runner.BeginRoutine, runner, function() fail "first" end)))
            runner:BeginRoutine(function() coroutine.yield() fail "later" end)
            hear "went on"
            """);
        _game.Step(2);

        Assert.Equal("first", _notes.All[0]);
        Assert.EndsWith("test:2: failed", _notes.All[1]);
        Assert.Equal(["went on", "later"], _notes.All[2..]);
        Assert.Equal(["test:2: failed"], _game.TakeErrors());
    }

    [Theory]
    [InlineData("Mox.Base.FrameAction.Get(go):BeginRoutine(raise)")]
    [InlineData("Mox.Base.FrameAction.Get(go):BeginRoutine(coroutine.create(function() raise() end))")]
    [InlineData("Mox.Base.GOActiveAction.Do(go, raise)")]
    [InlineData("ListInt({ 1, 2 }):ForEach(raise)")]
    [InlineData("local e = Engine.ScriptEvent() e:AddListener(raise) e:AddListener(fail) e:Invoke()")]
    [InlineData("local tw, pause = Mox.Tween.Tween.Create(go), Mox.Tween.TIEmpty() "
        + "pause.duration, tw.onFinish = 0, fail tw:BeginQuick(pause, 0, raise)")]
    public void AnErrorReachesTheScriptAsItWasRaised(string call)
    {
        // Level 0 keeps error from putting a position in front of the string, and == on a table
        // holds only for the very same table. Both values must therefore pass through the host and
        // come back unwrapped.
        _game.Run($$"""
            for _, problem in ipairs { { code = 42 }, "plain" } do
                function raise() error(problem, 0) end
                local _, raised = pcall(function() {{call}} end)
                hear(raised == problem)
            end
            """);

        // Where fail takes part as a second function it gets no argument and is noted as "nil".
        // What remains is one "true" for the table and one for the string.
        Assert.Equal(["true", "true"], _notes.All.Where(note => note != "nil"));
        _game.TakeErrors();
    }

    [Fact]
    public void AStoredHookStaysAHookWhenItsFunctionIsAlsoGivenToTheCall()
    {
        // The same function is the item's onStart and the callback of BeginQuick. As onStart it
        // runs inside BeginQuick, but a hook's error is logged even then, so pcall gives true and
        // the item still puts x at its starting value, 3. Telling the two roles apart by the
        // function alone would send this error to the caller.
        _game.Run("""
            local T = Mox.Tween
            local V3 = Engine.Vector3
            local item = T.TITransformLocalPosition.Create(go.transform, V3(3, 0, 0), V3(5, 0, 0))
            item.onStart = fail
            local tween = T.Tween.Create(go)
            hear(pcall(tween.BeginQuick, tween, item, 0, fail))
            hear(go.transform.localPosition.x)
            """);

        Assert.Equal(["nil", "true", "3"], _notes.All);
        Assert.Equal(["test:2: failed"], _game.TakeErrors());
    }

    [Fact]
    public void TheErrorOfAFunctionThatRunsAfterItsCallIsLoggedOnce()
    {
        // Do finds the object inactive and keeps the function until go.active is set to true. It
        // then runs inside that assignment, ahead of "went on", yet the assignment is not the call
        // it was given to, so the error is logged. The same holds for onDisable, while the load
        // answers during the step.
        _game.Run("""
            go.active = false
            Mox.Base.GOActiveAction.Do(go, function() fail "activated" end)
            go.active = true
            L.LoadText("shipped.txt", fail)
            local dog = go:AddComponent(Mox.Lua.LuaBehaviour)
            dog.onDisable = function() fail "disabled" end
            go.active = false
            hear "went on"
            """);
        _game.Step();

        Assert.Equal(["activated", "disabled", "went on", "shipped"], _notes.All);
        Assert.Equal(3, _game.TakeErrors().Length);
    }

    [Theory]
    [InlineData("Engine.ScriptEvent()", "event")]
    [InlineData("go:AddComponent(Engine.Toggle).onChange", "event, true")]
    [InlineData("go:AddComponent(Mox.RT.RichText).onClick", "event, 'link'")]
    public void AScriptsInvokeRunsEveryListenerAndThenRaisesTheFirstError(string made, string arguments)
    {
        _game.Run($"""
            event = {made}
            event:AddListener(function() hear "a" error "first" end)
            event:AddListener(function() hear "b" end)
            event:AddListener(function() hear "c" error "third" end)
            local ok, message = pcall(event.Invoke, {arguments})
            hear(ok) hear(message)
            """);

        Assert.Equal(["a", "b", "c", "false", "test:2: first"], _notes.All);
        Assert.Equal(["test:4: third"], _game.TakeErrors());
    }

    [Fact]
    public void AnEventThatTheFrameworkRaisesLogsItsListenersErrors()
    {
        // Here the toggle raises onChange itself as isOn changes. The script only made an
        // assignment, so that goes through and the listener's error is logged, unlike with the
        // script's own Invoke.
        _game.Run("""
            local toggle = go:AddComponent(Engine.Toggle)
            toggle.onChange:AddListener(function() hear "a" error "first" end)
            toggle.onChange:AddListener(function() hear "b" end)
            toggle.isOn = not toggle.isOn
            hear "went on"
            """);

        Assert.Equal(["a", "b", "went on"], _notes.All);
        Assert.Single(_game.TakeErrors());
    }

    [Theory]
    [InlineData("list:RemoveAll(function(item) if item == 6 then error 'six' end return item % 2 == 0 end)")]
    [InlineData("local calls = 0 list:Sort(function(a, b) calls = calls + 1 if calls == 9 then error 'nine' end "
        + "return b - a end)")]
    public void AListIsWholeAfterItsFunctionRaises(string change)
    {
        // Both functions fail half-way. RemoveAll has already been told to drop 4, 10 and 2 when
        // it reaches 6, and Sort fails at its ninth comparison, which ten elements cannot be
        // sorted without. A list changed in place would be left with elements missing or out of
        // order. The inner string puts Lua's braces into the interpolated text.
        _game.Run($"""
            list = ListInt({"{ 3, 1, 4, 10, 5, 9, 2, 6, 8, 7 }"})
            assert(not pcall(function() {change} end))
            """);

        Assert.Equal("3 1 4 10 5 9 2 6 8 7", _game.Eval<string>("table.concat(list:ToArray(), ' ')"));
    }
}
