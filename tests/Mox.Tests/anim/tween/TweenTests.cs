/*
 * Runs tween items on a player from Lua and checks the resulting values, the order of callbacks
 * and where their errors go. The constructor defines Lua globals that the later scripts share: a
 * box, its transform, a player and the function move, which builds an item for the box's x. A test
 * typically hands an item to one of the player's Begin functions, steps the game in quarter
 * seconds and reads X and the notes. The first pass over the items happens inside the Begin call,
 * so starts, and the ends of items that take no time, are heard before any step.
 */
namespace Mox.Tests;

public sealed class TweenTests : IDisposable
{
    private const double Quarter = 0.25;

    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public TweenTests()
    {
        _notes = new Notes(_game);
        _game.Run("""
            T, V3 = Mox.Tween, Engine.Vector3
            box = Engine.SceneObject("Box")
            node, player = box.transform, T.Tween.Create(box, false)
            function move(from, to) return T.TITransformLocalPosition.Create(node, V3(from, 0, 0), V3(to, 0, 0)) end
            """);

        // From a whole second on, quarters add up exactly.
        _game.Step(1, 1 - _game.World.Clock.Time);
    }

    private float X => _game.Eval<float>("node.localPosition.x");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The item stands at 2 and has started before the first step. A quarter of the 0.5 seconds'
    /// run is half the way: 2 + 0.5 * 4 = 4. At the end the item's own two callbacks come first,
    /// then the task's, then the player's, and onFinish1 is given the item.
    /// </summary>
    [Fact]
    public void AnItemStartsInsideBeginAndItsEndIsReportedFromTheInsideOut()
    {
        _game.Run("""
            local item = move(2, 6)
            item.onStart, item.onFinish = note "start", note "item"
            item.onFinish1 = function(given) hear(given == item) end
            player.onFinish = note "player"
            player:BeginQuick(item, 0.5, note "task")
            """);
        Assert.Equal((2, "start"), (X, _notes.Text));
        _game.Step(1, Quarter);
        Assert.Equal(4, X);
        _game.Step(3, Quarter);
        Assert.Equal((6, "start item true task player"), (X, _notes.Text));
    }

    /// <summary>
    /// Quarter steps over a duration of 0.5 give raw factors of 0.5, 1, 1.5 and 2. Once holds at 1,
    /// Loop and PingPong come back to 0.5 and 0, and Alway runs on past the end.
    /// </summary>
    [Theory]
    [InlineData("Once", 1, 1)]
    [InlineData("Loop", 0.5f, 0)]
    [InlineData("PingPong", 0.5f, 0)]
    [InlineData("Alway", 1.5f, 2)]
    public void TheStyleMapsTimeToTheFactor(string style, float late, float later)
    {
        // SetCurveValue(0, 4) replaces the height 9 of the two keys, leaving a straight line from
        // (0, 0) to (4, 4). X therefore equals the factor, and the line is long enough to show a
        // factor of 2.
        _game.Run($$"""
            local item = move(0, 0)
            item.style, item.type = T.TweenStyle.{{style}}, T.TweenType.Curve
            item:SetCurveByIndex(0, Mox.Base.EngineHelper.CreateCurve { 0, 9, 1, 1,  4, 9, 1, 1 })
            item:SetCurveValue(0, 4)
            player:BeginQuick(item, 0.5, nil)
            """);
        foreach (float value in (float[])[0.5f, 1, late, later])
        {
            _game.Step(1, Quarter);
            Assert.Equal(value, X, 1e-5f);
        }
    }

    /// <summary>
    /// The first item's turn ends at 0.5 seconds, and it calls back in that frame and in those
    /// after it until the run is over. The second waits out its delay until 0.75, so at 1.0 it is
    /// halfway, X = 2, with three notes. At 1.25 the fourth note comes and the run is done, so
    /// later steps add nothing.
    /// </summary>
    [Fact]
    public void OneByOneItemsFollowEachOtherAndAFinishedOneKeepsCallingBack()
    {
        _game.Run("""
            local endless, delayed = T.TIEmpty(), move(0, 4)
            endless.style, endless.totalTime, endless.onFinish = T.TweenStyle.Loop, 0.4, note "a"
            delayed.delay = 0.25
            player:BeginOneByOne({ endless, delayed }, 0.5, note "done")
            """);
        _game.Step(4, Quarter);
        Assert.Equal((2, "a a a"), (X, _notes.Text));
        _game.Step(5, Quarter);
        Assert.Equal("a a a a done", _notes.Text);
    }

    /// <summary>
    /// The second run is started from the task's callback, the item's and the player's in turn. In
    /// the second row the callback of the replaced run, "stale", must stay unheard. The third
    /// clears player.onFinish first, or the end of the second run would start yet another.
    /// </summary>
    [Theory]
    [InlineData("player:BeginQuick(first, 0.25, again)")]
    [InlineData("first.onFinish = again; player:BeginQuick(first, 0.25, note 'stale')")]
    [InlineData("player.onFinish = function() player.onFinish = nil; again() end; player:BeginQuick(first, 0.25, nil)")]
    public void ARunStartedFromACallbackPlaysToItsEnd(string start)
    {
        _game.Run($"""
            local first = move(0, 1)
            local function again() player:BeginQuick(move(10, 20), 1, note "second") end
            {start}
            """);
        // Five quarters are 0.25 for the first run and 1 for the second, so the second has to end
        // on the last step.
        _game.Step(5, Quarter);
        Assert.Equal((20, "second"), (X, _notes.Text));
    }

    /// <summary>
    /// The first "x" is heard inside Begin and one more in each of the two frames. The fourth call
    /// ends the player from within its own callback, so the four frames left add none.
    /// </summary>
    [Fact]
    public void ALoopThatTakesNoTimeRunsOnceAFrameAndCanBeEndedFromItsCallback()
    {
        _game.Run("""
            local item = move(0, 1)
            item.duration, player.loop = 0, true
            player:BeginQuick(item, 0, function() hear "x"; if #heard == 4 then player:End() end end)
            """);
        _game.Step(2);
        Assert.Equal((1, "x x x"), (X, _notes.Text));
        _game.Step(5);
        Assert.Equal("x x x x", _notes.Text);
    }

    /// <summary>
    /// The victim is destroyed after its items have begun: they are skipped and the third item
    /// still brings the run to its end. An item that never had a target raises an error instead.
    /// </summary>
    [Fact]
    public void ADestroyedTargetIsPassedOverAndAMissingOneIsAnError()
    {
        _game.Run("""
            local victim = Engine.SceneObject("Victim")
            local fade = T.TIUIGraphicColor.CreateByAlpha(victim:AddComponent(Engine.Image), 0, 1)
            local grow = T.TITransformLocalScale.Create(victim.transform, V3(1, 1, 1), V3(2, 2, 2))
            player:BeginParallel({ fade, grow, move(0, 4) }, 1, note "done")
            victim:Destroy()
            """);
        _game.Step(4, Quarter);
        Assert.Equal((4, "done"), (X, _notes.Text));
        Assert.Contains("TISlider has no target", _game.Error("player:DirectToEnd { T.TISlider() }"));
    }

    /// <summary>
    /// The run ends at the first step; the three steps after it must not log the two errors again.
    /// </summary>
    [Fact]
    public void AnErrorInAFinishCallbackIsLoggedOnceAndThePlayerGoesOn()
    {
        _game.Run("""
            local item = move(0, 4)
            item.onFinish = function() error "item" end
            player.onFinish = note "player"
            player:BeginQuick(item, 0.25, function() error "task" end)
            """);
        _game.Step(4, Quarter);
        Assert.Equal((2, "player"), (_game.TakeErrors().Length, _notes.Text));
    }

    /// <summary>
    /// Errors in the start callbacks are logged and do not stop the script that called Begin, hence
    /// two before any step. The end adds four: two from the item, one from the task and one from
    /// the player. The second run has a new item and task but the same player.onFinish, so it logs
    /// one.
    /// </summary>
    [Fact]
    public void EveryCallbackThatRaisesCostsOnlyItself()
    {
        _game.Run("""
            local function fail() error "boom" end
            local item = move(0, 4)
            item.onStart, item.onStart1, item.onFinish, item.onFinish1 = fail, fail, fail, fail
            player.onFinish = function() hear "player" fail() end
            player:BeginQuick(item, 0.25, function() hear "task" fail() end)
            """);
        Assert.Equal(2, _game.TakeErrors().Length);

        _game.Step(2, Quarter);
        Assert.Equal((4, "task player", 4), (X, _notes.Take(), _game.TakeErrors().Length));
        _game.Run("player:BeginQuick(move(4, 0), 0.25, note 'again')");
        _game.Step(2, Quarter);
        Assert.Equal((0, "again player"), (X, _notes.Text));
        Assert.Single(_game.TakeErrors());
    }

    /// <summary>
    /// The item takes no time, so the whole run happens inside BeginQuick. The task's error reaches
    /// pcall as the very same table, but only after the player's callback has been heard and the
    /// player has stopped. X staying at 1 shows that no later frame writes the position, and an
    /// error given to the caller is not logged as well.
    /// </summary>
    [Fact]
    public void AFunctionThatRaisesInsideBeginLetsTheStepFinishBeforeTheErrorReachesTheScript()
    {
        _game.Run("""
            local item, problem = move(0, 4), {}
            item.duration, item.onFinish, player.onFinish = 0, note "item", note "player"
            local ok, raised = pcall(player.BeginQuick, player, item, 0, function() hear "task" error(problem) end)
            hear(raised == problem) hear(player.isRunning)
            node.localPosition = V3(1, 0, 0)
            """);
        _game.Step(2, Quarter);

        Assert.Equal(("item task player true false", 1), (_notes.Text, X));
        Assert.Empty(_game.TakeErrors());
    }

    /// <summary>
    /// The first cycle runs inside Begin, so its error goes to pcall. The cycles of the next two
    /// frames have no script to raise it to, so theirs are logged. Level 0 keeps Lua from putting a
    /// position before the message.
    /// </summary>
    [Fact]
    public void ALoopWhoseTaskRaisesInsideBeginEndsEveryCycleWhole()
    {
        _game.Run("""
            local item = move(0, 4)
            item.duration, item.onFinish, player.loop = 0, note "item", true
            hear(select(2, pcall(player.BeginQuick, player, item, 0, function() hear "task" error("plain", 0) end)))
            """);
        _game.Step(2, Quarter);

        Assert.Equal("item task plain item task item task", _notes.Text);
        Assert.Equal(["plain", "plain"], _game.TakeErrors());
    }

    /// <summary>
    /// The component has no clips, so its play is over within the call: the callback runs, its
    /// error reaches pcall, and isPlaying must be false all the same.
    /// </summary>
    [Fact]
    public void ClipsReloadedWithACallbackThatRaisesEndTheirPlay()
    {
        _game.Run("""
            local anim = box:AddComponent(T.TweenAnim)
            hear(select(2, pcall(anim.ReloadAndPlay, anim, function() hear "pass" error("none", 0) end)))
            hear(anim.isPlaying)
            """);
        _game.Step(1, Quarter);

        Assert.Equal("pass none false", _notes.Text);
    }

    /// <summary>
    /// The items lead from 0 to 1 in the property that is read, so DirectTo at 0.25 must leave 0.25
    /// there. The colour row gets its end value from the image's own colour, which has a green of
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("Engine.CanvasGroup", "T.TICanvasGroupAlpha.Create(c, 0, 1)", "c.alpha")]
    [InlineData("Engine.Image", "T.TIImageFillAmount.Create(c, 0, 1)", "c.fillAmount")]
    [InlineData("Engine.Image", "T.TweenItem.CreateByColor(c, Engine.Color(0, 0, 0, 1), c.color, T.TIUIGraphicColor)",
        "c.color.g")]
    [InlineData("Engine.Image", "T.TISizeDelta.Create(c.transform, Engine.Vector2(0, 0), Engine.Vector2(0, 1))",
        "c.transform.sizeDelta.y")]
    [InlineData("Engine.Slider", "T.TISlider.Create(c, 0, 1)", "c.value")]
    [InlineData("Engine.TextMesh", "T.TITextMeshColor.CreateByAlpha(c, 0, 1)", "c.color.a")]
    [InlineData("Engine.SpriteRenderer", "T.TIMaterialColor.CreateByAlpha(c:GetOwnMaterial(), '', 0, 1)",
        "c.material.color.a")]
    [InlineData("Engine.SpriteRenderer", "T.TIMaterialFloat.Create(c:GetOwnMaterial(), '_Glow', 0, 1)",
        "c.material:GetFloat('_Glow')")]
    [InlineData("Engine.Camera", "T.TITransformLocalPositionOffsetFight.Create(c.transform, V3(0, 0, 0), V3(1, 1, 0))",
        "c.transform.position.y")]
    public void EachItemWritesItsProperty(string component, string item, string property)
    {
        _game.Run($"c = Engine.SceneObject('Part'):AddComponent({component}); player:DirectTo({{ {item} }}, 0.25)");
        Assert.Equal(0.25f, _game.Eval<float>(property));
    }

    [Fact]
    public void AFadeLeavesTheColourAlone()
    {
        _game.Run("""
            sprite = box:AddComponent(Engine.SpriteRenderer)
            sprite.color = Engine.Color(1, 0, 0, 1)
            player:DirectTo({ T.TISpriteColor.CreateByAlpha(sprite, 1, 0) }, 0.5)
            """);
        // Comparing the whole colour also proves that red, green and blue were not written.
        Assert.Equal(Color.red with { a = 0.5f }, SceneObject.Find("Box")!.GetComponent<SpriteRenderer>()!.color);
    }

    /// <summary>
    /// After a quarter second y has moved by 1, a quarter of 4. Mask 2 selects y alone, so the 9s
    /// given for x and z must have no effect. The template stays at 5, since only its clone plays.
    /// PingPong keeps the clip running while allocations are measured.
    /// </summary>
    [Fact]
    public void AuthoredClipsPlayByThemselvesOnEachCloneAndAllocateNothing()
    {
        SceneObject template = _game.Template("""
            { "name": "Coin", "transform": { "position": [5, 5, 5] }, "components": [
              { "type": "Mox.Tween.TweenAnim", "clips": [
                { "name": "LocalOffset", "target": "", "style": "PingPong", "mask": 2, "to": [9, 4, 9, 0] }] }] }
            """);
        SceneObject coin = template.Clone();
        _game.Step(1, Quarter);
        Assert.Equal((new Vector3(5, 6, 5), new Vector3(5)), (coin.transform.position, template.transform.position));
        Assert.Equal(0, Allocations.Of(() => _game.Step()));
    }

    /// <summary>
    /// A duration of 9 seconds far outlasts the ten steps, so the tweens are all still running
    /// while they are measured. Each has an object and a player of its own.
    /// </summary>
    [Fact]
    public void TenThousandRunningTweensAllocateNothing()
    {
        _game.Run("""
            for i = 1, 10000 do
                local mote = Engine.SceneObject("Mote")
                T.Tween.Create(mote):BeginQuick(T.TITransformPosition.Create(mote.transform, V3.zero, V3(i, 1, 2)), 9)
            end
            """);
        Assert.Equal(0, Allocations.Of(() => _game.Step(10)));
    }
}
