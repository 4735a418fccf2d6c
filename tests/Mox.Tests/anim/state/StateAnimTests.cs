/*
 * Drives a StateAnim component from Lua and checks which callbacks it raises, in what order and at
 * what time. The constructor gives one object two clips, ties them to states 1 and 2 and sends the
 * component's announcements to the shared notes. A test then runs a script, steps the game in
 * quarter seconds and compares the text taken from the notes. In that text "state0:2" is code 0
 * for state 2: code 0 comes with a start, 1 with being replaced, 2 with the end and 3 with a new
 * start inside the same state. "event210" is state 2, clip 1, event 0.
 */
using Controller = Mox.StateAnim.StateAnim;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Mox.Tests;

public sealed class StateAnimTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so sums of steps carry no rounding error and can be compared
    /// for equality.
    /// </summary>
    private const double Quarter = 0.25;

    private readonly TestGame _game = new();
    private readonly Notes _notes;
    private readonly ClipPlayer _hero;

    /// <summary>
    /// The game is started before the object is built. The variable anim is a Lua global, so that
    /// the scripts of the tests can reach it. One pass of "hit" takes a second, four quarter steps,
    /// and moves x from 10 to 20.
    /// </summary>
    public StateAnimTests()
    {
        _game.Start();
        _hero = Clips.AddPlayer("Hero", Clips.Slide("idle", 0, 1, wrap: ClipWrap.Loop), Clips.Slide("hit", 10, 20));
        _notes = new Notes(_game);
        _game.Run("""
            anim = Engine.SceneObject.Find("Hero"):AddComponent(Mox.StateAnim.StateAnim)
            anim.onState = function(code, id) hear("state" .. code .. ":" .. id) end
            anim.onEvent = function(id, clip, event) hear("event" .. id .. clip .. event) end
            anim:AddStates({ 1, 2 }, { "idle", "hit" })
            """);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AChangeOfStateIsAnnouncedInOrderAndPlaysTheClipAtTheStatesSpeed()
    {
        // A second Play(1) is refused because state 1 is already playing, Play(9) because there is
        // no such state, and PlayWithIndex(2, 1) because clips count from 0 and state 2 has just
        // one. Emptying heard drops the notes of the first Play, so only the fade is compared.
        _game.Run("""
            for id = 1, 2 do
                local state = anim:GetState(id)
                state.onBegin, state.onCross = note("begin" .. id), note("cross" .. id)
                state.anims[1].onBegin, state.anims[1].onCross = note("clipBegin" .. id), note("clipCross" .. id)
            end
            anim:SetStateScaleFrom(2, 0.2)
            assert(anim:Play(1) and not anim:Play(1) and not anim:Play(9) and not anim:PlayWithIndex(2, 1))
            heard = {}
            anim:Fade(2)
            """);
        Assert.Equal("clipCross1 cross1 state1:1 begin2 state0:2 clipBegin2", _notes.Take());
        _game.Step(4, Quarter);
        // Position 15 is halfway from 10 to 20. At normal speed the clip would be over after these
        // four quarters, so the value shows the state's own speed at work.
        Assert.Equal((15, 0.5f), (_hero.transform.position.X, _game.Eval<float>("anim.normalizedTime")));
    }

    [Fact]
    public void AnAutomaticStateChainsItsClipsAndTimesAMissingOneAtHalfASecond()
    {
        // AddState2 appends the missing clip to state 2 as its clip 1. "hit" ends at step 4 and
        // the missing clip starts. Step 5 is a quarter into its half second, a fraction of 0.5, so
        // the events at 0.5 and 0.2 are both due and are reported by index. The event at 1.5 lies
        // past the end and never fires.
        _game.Run("""
            anim:AddState2(2, { "missing" }).auto = true
            anim:AddEvents(2, 1, { 7, 0.5, 8, 0.2, 9, 1.5 })
            anim:Play(2)
            """);
        _game.Step(5, Quarter);
        Assert.Equal("state0:2 state3:2 event210 event211", _notes.Take());
        _game.Step(9, Quarter);
        Assert.Equal("state2:2", _notes.Take());
    }

    /// <summary>
    /// Twelve quarters are three passes of the looping clip, yet the event at 0.9 is heard once.
    /// Cross(1) starts the same state anew, code 3, and makes the event due again.
    /// </summary>
    [Fact]
    public void ALoopingClipFiresItsEventsOnceForEachStart()
    {
        _game.Run("anim:AddEvents(1, 0, { 7, 0.9 }); anim:Play(1)");
        _game.Step(12, Quarter);
        _game.Run("anim:Cross(1)");
        _game.Step(12, Quarter);
        Assert.Equal("state0:1 event100 state3:1 event100", _notes.Take());
    }

    /// <summary>
    /// The hook starts state 3 from three places: an event at the clip's very end, the clip's end
    /// and the state's end. Only in the last has state 2 run out by itself, so only there is its
    /// code 2 announced, after state 3 has begun.
    /// </summary>
    [Theory]
    [InlineData("clip:AddEvent(7, 1, switch)", "state1:2 state0:3 event200")]
    [InlineData("clip.onEnd = switch", "state1:2 state0:3")]
    [InlineData("anim:GetState(2).onEnd = switch", "state1:2 state0:3 state2:2")]
    public void AClipStartedAsTheOldOneEndsPlaysUndisturbed(string hook, string expected)
    {
        _game.Run($$"""
            anim:AddState2(3, { "hit" })
            local clip, switch = anim:GetState(2).anims[1], function() anim:Play(3) end
            {{hook}}
            anim:Play(2)
            heard = {}
            """);
        // The old clip ends at step 4, and step 7 is three quarters into the new one. Its end must
        // come at step 8 exactly, so it neither loses nor gains time by starting inside a
        // callback.
        _game.Step(7, Quarter);
        Assert.Equal(expected, _notes.Take());
        _game.Step(1, Quarter);
        Assert.Equal("state2:3", _notes.Take());
    }

    [Fact]
    public void CallbacksThatRaiseCostTheChangeOfStateNothing()
    {
        _game.Run("""
            local function fail() error "boom" end
            local idle, hit = anim:GetState(1), anim:GetState(2)
            idle.onCross, idle.anims[1].onCross, hit.onBegin, hit.anims[1].onBegin = fail, fail, fail, fail
            anim:AddEvents(2, 0, { 7, 0.1 })
            hit.anims[1].events[1].onAction = fail
            anim:Play(1)
            heard = {}
            anim:Play(2)
            """);
        Assert.Equal("state1:1 state0:2", _notes.Take());
        _game.Step(2, Quarter);
        // Five errors: four from the callbacks of the change itself and one from the action of the
        // event, which is still announced.
        Assert.Equal(("event200", 5), (_notes.Take(), _game.TakeErrors().Length));
    }

    [Fact]
    public void AnEndCallbackThatRaisesStillEndsTheState()
    {
        _game.Run("""
            local state = anim:GetState(2)
            state.anims[1].onEnd = function() error "clip" end
            state.onEnd = function() hear "end" error "state" end
            assert(anim:Play(2))
            """);
        _game.Step(5, Quarter);
        Assert.Equal(("state0:2 end state2:2", 2), (_notes.Take(), _game.TakeErrors().Length));
    }

    /// <summary>
    /// Cross(2) inside onEnd gives code 3 in place of code 2, unlike a switch to another state from
    /// the same callback, where the old state is still reported as over.
    /// </summary>
    [Fact]
    public void AStateThatRestartsItselfAtItsEndIsNotReportedAsOver()
    {
        _game.Run("anim:GetState(2).onEnd = function() anim:Cross(2) end; anim:Play(2)");
        _game.Step(5, Quarter);
        Assert.Equal("state0:2 state3:2", _notes.Take());
    }

    [Fact]
    public void AScriptMakesAClipLoopAndItsEndIsThenNeverReached()
    {
        _game.Run("""
            anim.animation:GetClip("hit").wrapMode = Engine.ClipWrap.Loop
            anim:AddEvents(2, 0, { 7, 1 })
            anim:Play(2)
            """);
        _game.Step(10, Quarter);
        // Ten quarters are two and a half passes, which puts x at 15. Neither the event at time 1
        // nor the end of the state is reported.
        Assert.Equal(("state0:2", 15), (_notes.Take(), _hero.transform.position.X));
    }

    [Fact]
    public void ADocumentCarriesTheStatesAndItsClipsAndEventsAreNumberedAsTheyAreRead()
    {
        Controller authored = _game.Template("""
            { "name": "Mage", "components": [{ "type": "Mox.StateAnim.StateAnim", "stateList": [
              { "name": 4, "auto": true, "anims": [{ "name": "a" }, { "name": "b", "events": [{ "name": 1 },
                { "name": 2, "time": 0.5, "floats": [3],
                  "args": [{ "template": "Fire", "offset": [1, 2, 3] }] }] }] }] }] }
            """).Clone().GetComponent<Controller>()!;
        // The state marked auto has begun on the clone without a call to Play.
        Assert.Equal(4, authored.curStateInt);

        // The object stays inactive until its states have been read. The states' document does not
        // carry auto, which is why it reads false below, and the indexes of 1 come from each
        // entry's place in its list.
        Controller read = new SceneObject { active = false }.AddComponent<Controller>();
        read.FromJsonObject(authored.StatesToJsonObject());
        read.sceneObject.active = true;
        var clip = read.GetState(4)!.anims[1];
        var cast = clip.events[1];
        Assert.False(read.GetState(4)!.auto);
        Assert.Equal((1, 1, 2, 0.5f, 3f), (clip.index, cast.index, cast.name, cast.time, cast.floats[0]));
        Assert.Equal(("Fire", new Vector3(1, 2, 3)), (cast.args[0].template, cast.args[0].offset));

        // The second entry has a text where a number is needed. After the failure there is just
        // one state, not state 4 plus the entry read before the bad one.
        Assert.Throws<InvalidCastException>(
            () => read.FromJsonObject(new List<object?> { new Map(), new Map { ["name"] = "x" } }));
        Assert.Single(read.GetStates());
    }

    /// <summary>
    /// The clip is not over after three quarters, and nine more pass its end by far without a
    /// second report. For a clip that does not exist the callback is never called.
    /// </summary>
    [Fact]
    public void TheEngineHelperReportsTheEndOfAClipOnce()
    {
        _game.Run("""
            Mox.Base.EngineHelper.PlayAnimWithEnd(anim.transform, "hit", note "end")
            Mox.Base.EngineHelper.PlayAnimWithEnd(anim.transform, "missing", note "never")
            """);
        _game.Step(3, Quarter);
        Assert.Equal("", _notes.Take());
        _game.Step(9, Quarter);
        Assert.Equal("end", _notes.Take());
    }
}
