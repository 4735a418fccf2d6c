/*
 * Runs Lua scripts against the event bus, action queue, error cache, server clock and file
 * helpers, and checks what they leave behind. The constructor defines the globals heard, note and
 * go, which the test scripts build on. xUnit makes a new instance for each test, so every test
 * starts with its own game and an empty heard. Some tests assert inside Lua, others read the text
 * back through Heard.
 */
namespace Mox.Tests;

/// <summary>The small services of the foundation, as scripts use them.</summary>
public sealed class ScriptServicesTests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// note returns a function that appends its text when called, so the order of text in heard is
    /// the order in which the actions ran.
    /// </summary>
    public ScriptServicesTests() => _game.Run("""
        heard = ""
        function note(text) return function() heard = heard .. text end end
        go = Engine.SceneObject("Holder")
        """);

    private string Heard => _game.Eval<string>("heard");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The plain listener is added second yet heard first. The comparison with payload shows that
    /// the same Lua table arrives, and the last dispatch must add nothing.
    /// </summary>
    [Fact]
    public void TheBusCarriesAnyPayloadAndForgetsRemovedListeners() => _game.Run("""
        local Bus, payload = Mox.Event.EventManager, {}
        local plain = note "plain "
        local function full(name, got) heard = heard .. name .. tostring(got == payload) end
        Bus.Add2("e", full)
        Bus.Add("e", plain)
        Bus.Dispatch("e", payload)
        Bus.Remove("e", plain)
        Bus.Remove2("e", full)
        Bus.Dispatch("e")
        assert(heard == "plain etrue", heard)
        """);

    /// <summary>
    /// A dot marks the end of each step, and batches fall on steps 1, 3, 5 and 7. Step 3 takes the
    /// failing action and ends there, so c moves to step 5 with d, and e is left for step 7.
    /// </summary>
    [Fact]
    public void QueuedActionsRunInBatchesAndAnErrorEndsOnlyItsBatch()
    {
        _game.Run("""
            local queue = Mox.Base.FrameAction.Get(go)
            queue.times, queue.interval = 2, 0.03
            for _, action in ipairs { note "a", note "b", error, note "c", note "d", note "e" } do queue:Add(action) end
            """);

        for (int i = 0; i < 7; i++)
        {
            _game.Step();
            _game.Run("note '.' ()");
        }

        Assert.Equal("ab....cd..e.", Heard);
        Assert.Single(_game.TakeErrors());
    }

    /// <summary>
    /// coroutine.create yields a thread and coroutine.wrap a function; BeginRoutine has to accept
    /// both. Three x for two steps fits a routine that runs to its first yield as soon as it
    /// begins.
    /// </summary>
    [Theory]
    [InlineData("create")]
    [InlineData("wrap")]
    public void AScriptsRoutineStepsUntilItIsEnded(string maker)
    {
        _game.Run($"""
            queue = Mox.Base.FrameAction.GetByT(go.transform)
            local function forever() while true do note "x" () coroutine.yield() end end
            routine = queue:BeginRoutine(coroutine.{maker}(forever))
            """);
        _game.Step(2);
        _game.Run("queue:EndRoutine(routine)");
        _game.Step(2);

        Assert.Equal("xxx", Heard);
    }

    /// <summary>
    /// On an active object the action runs at once, and with a nil object it is dropped. While the
    /// object is inactive a newer action replaces the waiting one, which runs on the first
    /// activation and not again on the second. A nil action raises an error.
    /// </summary>
    [Fact]
    public void OnlyTheLastActionWaitingForAnObjectRuns() => _game.Run("""
        local Do = Mox.Base.GOActiveAction.Do
        Do(go, note "now ")
        Do(nil, note "never ")
        go.active = false
        Do(go, note "replaced ")
        Do(go, note "later")
        go.active = true go.active = false go.active = true
        assert(heard == "now later", heard)
        assert(not pcall(Do, go, nil))
        """);

    /// <summary>
    /// With max at 1, a and b pass, the repeated a is skipped and c is over the limit. Another
    /// Begin forgets what was seen, so a is reported again; after End, d is not. The warning never
    /// reaches the hook, and a doubled Begin does not double the reports.
    /// </summary>
    [Fact]
    public void DistinctErrorsReachTheHookUpToOneMoreThanItsLimit()
    {
        _game.Run("""
            local Cache = Mox.Base.LogCache
            Cache.max = 1
            Cache.onError = function(text) heard = heard .. text .. "|" end
            Cache.Begin()
            Cache.Begin()
            Engine.Log.Warning("w")
            for _, text in ipairs { "a", "a", "b", "c" } do Engine.Log.Error(text) end
            Cache.Begin()
            Engine.Log.Error("a")
            Cache.End()
            Engine.Log.Error("d")
            Cache.max, Cache.onError = 100, nil
            """);

        Assert.Equal("Error a:|Error b:|Error a:|", Heard);
        _game.TakeErrors();
    }

    [Fact]
    public void TheServersCalendarIsThatOfItsZone()
    {
        // Reading Today before Init must fail with a message that names Init, whereas Now already
        // works and follows the system clock.
        Assert.Contains("Init", _game.Error("return Mox.Base.STHelper.Today"));
        _game.Run("""
            ST = Mox.Base.STHelper
            assert(math.abs(ST.Now - os.time()) <= 2)
            ST.Init(1704225600, 28800) -- Tuesday, 2 January 2024, 20:00 in UTC
            Engine.Time.timeScale = 0
            """);
        // timeScale is 0, so the clock must run on unscaled time. The 2.9 seconds count as 2 whole
        // ones.
        _game.Step(seconds: 2.9);

        // 20:00 UTC plus 28800 seconds is 04:00 on the next day, a Wednesday, hence day 3. Today
        // is that zone's midnight, 16:00 UTC. Timestamp 0 is 08:00 in the zone, so its day began
        // at -28800. A 31st of April and an hour of 24 are refused, not rolled over.
        _game.Run("""
            assert(table.concat(ST.ToDateTime(ST.Now), " ") == "2024 1 3 4 0 2")
            assert(table.concat(ST.NowTime, " ") == "4 0 2" and ST.ToDayOfWeek(ST.Now) == 3)
            assert(ST.Today == 1704211200 and ST.Today == ST.ToTimestamp(2024, 1, 3, 0, 0, 0))
            assert(ST.ToTimestampFromTime(23, 59, 59) == ST.Tomorrow - 1 and ST.ToToday(0) == -28800)
            assert(not pcall(ST.ToTimestamp, 2024, 4, 31, 0, 0, 0) and not pcall(ST.ToTimestampFromTime, 24, 0, 0))
            """);
    }

    /// <summary>
    /// Create and CopyFile make missing folders. Copying onto an existing file raises an error, as
    /// does a bare file name, while creating a file beneath another file returns false and logs the
    /// one error checked at the end. Deleting a file that is already gone must not raise.
    /// </summary>
    [Fact]
    public void FilesAreWrittenCopiedAndHashed()
    {
        _game.Run($"""
            local File, dir = Mox.Util.FileUtil, "{_game.Folder}/files"
            local marked = "\239\187\191abc"
            assert(File.CreateText(dir .. "/a/b.txt", "abc") and File.Create(dir .. "/marked", marked))
            File.CopyFile(dir .. "/a/b.txt", dir .. "/c/d.txt")
            assert(File.GetMD5HashCode(dir .. "/c/d.txt") == "900150983cd24fb0d6963f7d28e17f72")
            assert(File.ReadAllText(dir .. "/marked") == marked and File.ToUTF8Text(marked) == "abc")

            assert(not pcall(File.CopyFile, dir .. "/marked", dir .. "/c/d.txt"))
            assert(not pcall(File.Create, "bare", "") and not File.Create(dir .. "/marked/below", ""))
            assert(select(2, pcall(File.GetMD5HashCode, dir .. "/none")):find("获取md5 hash码失败: fullName=", 1, true))

            File.DeleteDir(dir)
            File.DeleteFile(dir .. "/marked")
            assert(not File.Exists(dir .. "/marked"))
            """);

        Assert.StartsWith("文件写入失败 fullname:", Assert.Single(_game.TakeErrors()));
    }
}
