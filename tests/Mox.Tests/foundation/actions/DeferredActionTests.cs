/*
 * Tests actions that run later than they are handed over: queued in batches, stepped as
 * coroutines, or held until an object becomes active. The constructor ties a Notes recorder to the
 * game and creates the global go that the scripts act on. Scripts record through note and hear,
 * and the tests read the order back from _notes or from the Lua table heard.
 */
namespace Mox.Tests;

public sealed class DeferredActionTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public DeferredActionTests()
    {
        _notes = new Notes(_game);
        _game.Run("go = Engine.SceneObject('Holder')");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A dot closes each step. The failing action uses up one of the two places in its batch but
    /// does not end it, so c still runs in step 3, and d and e follow in step 5.
    /// </summary>
    [Fact]
    public void QueuedActionsRunInBatchesAndAnErrorCostsOnlyItself()
    {
        _game.Run("""
            local queue = Mox.Base.FrameAction.Get(go)
            queue.times, queue.interval = 2, 0.03
            for _, action in ipairs { note "a", note "b", error, note "c", note "d", note "e" } do queue:Add(action) end
            """);

        for (int i = 0; i < 7; i++)
        {
            _game.Step();
            _game.Run("hear '.'");
        }

        Assert.Equal("ab..c..de...", string.Concat(_notes.All));
        Assert.Single(_game.TakeErrors());
    }

    [Theory]
    [InlineData("create")]
    [InlineData("wrap")]
    public void AScriptsRoutineStepsUntilItIsEnded(string maker)
    {
        _game.Run($"""
            queue = Mox.Base.FrameAction.GetByT(go.transform)
            local function forever() while true do hear "x" coroutine.yield() end end
            routine = queue:BeginRoutine(coroutine.{maker}(forever))
            """);
        _game.Step(2);
        _game.Run("queue:EndRoutine(routine)");
        _game.Step(2);

        Assert.Equal("xxx", string.Concat(_notes.All));
    }

    /// <summary>
    /// Switching the object on twice shows that a waiting action is used up by its first run.
    /// </summary>
    [Fact]
    public void OnlyTheLastActionWaitingForAnObjectRuns() => _game.Run("""
        local Do = Mox.Base.GOActiveAction.Do
        Do(go, note "now")
        Do(nil, note "never")
        go.active = false
        Do(go, note "replaced")
        Do(go, note "later")
        go.active = true go.active = false go.active = true
        assert(table.concat(heard, " ") == "now later")
        assert(not pcall(Do, go, nil))
        """);
}
