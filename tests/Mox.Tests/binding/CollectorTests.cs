/*
 * Scripts attach finalizers to proxies made by newproxy(true), and the collector may run them in
 * the middle of any allocation. Some tests do this in a LuaState of their own, call CollectGarbage
 * and look at what reaches Report. Others write a script to disk, run the whole program on it for
 * a few frames and judge it by exit code and output, since an error escaping from a finalizer
 * could bring down the process itself. The loops over ListInt allocate enough managed objects to
 * make collections happen inside calls.
 */
using Mox.Binding;

namespace Mox.Tests;

/// <summary>Lua's collector, which may run inside a call from Lua, and the finalizers that scripts give it.</summary>
public sealed class CollectorTests : IDisposable
{
    private readonly LuaState _state = Specimens.NewState();

    public void Dispose()
    {
        // The field is static, so a value of this state must not stay in it for the next test.
        Specimens.Lab.kept = null;
        _state.Dispose();
    }

    /// <summary>
    /// The finalizers are numbered, and both their runs and their log entries are counted per
    /// number, so one that ran twice cannot make up for one that never ran. The second collection
    /// in main would expose a finalizer that stays registered after failing.
    /// </summary>
    [Fact]
    public void FinalizersThatMakeManyObjectsAndFailRunOnceEachAndAreLogged()
    {
        // The console folds errors of one place, so each is counted where every logged error is told.
        using var game = new GameOnDisk("""
            local heap, runs, logged = {}, {}, {}
            Mox.Base.LogCache.onError = function(text)
                local i = tonumber(text:match("finalizer (%d)"))
                if i then logged[i] = (logged[i] or 0) + 1 end
            end
            Mox.Base.LogCache.Begin()
            for i = 1, 40000 do heap[i] = { i, i, i, i } end
            for i = 1, 6 do
                getmetatable(newproxy(true)).__gc = function()
                    runs[i] = (runs[i] or 0) + 1
                    for _ = 1, 20000 do ListInt() end
                    error("finalizer " .. i)
                end
            end

            function main()
                collectgarbage()
                collectgarbage()
                local once, loggedOnce = 0, 0
                for i = 1, 6 do
                    once = once + (runs[i] == 1 and 1 or 0)
                    loggedOnce = loggedOnce + (logged[i] == 1 and 1 or 0)
                end
                print("ran once", once, "logged once", loggedOnce)
            end
            """);
        using ChildProcess mox = game.Run("--headless --frames 2");

        Assert.Equal(0, mox.WaitForExit());
        Assert.Contains("ran once\t6\tlogged once\t6", mox.Output);
        Assert.Matches(@"^Main\.lua:12: finalizer \d", mox.Errors);
    }

    /// <summary>
    /// The error comes out of a managed call, but that call was made by the finalizer, so nobody is
    /// left to catch it and it must be reported exactly once.
    /// </summary>
    [Theory]
    [InlineData("Lab.Run(function() error 'passed' end)")]
    [InlineData("Lab.Ask(function() error 'passed' end)")]
    public void AFinalizerFailingWithTheErrorOfACallIsReported(string call)
    {
        List<string> reports = [];
        _state.Report = error => reports.Add(error.Message);
        Run($"getmetatable(newproxy(true)).__gc = function() {call} end");
        _state.CollectGarbage();

        Assert.Equal(["test:1: passed"], reports);
    }

    [Fact]
    public void AFinalizerThatGivesItsProxyAnotherNeverRunsItUnguarded()
    {
        // Each finalizer puts a second one into its proxy's metatable while it runs. The
        // allocations afterwards happen inside a coroutine, where an unguarded error would end the
        // coroutine with false instead of 'made'.
        using var game = new GameOnDisk("""
            function main()
                for i = 1, 50 do
                    getmetatable(newproxy(true)).__gc = function(proxy)
                        getmetatable(proxy).__gc = function() error "again" end
                    end
                end
                print(coroutine.resume(coroutine.create(function()
                    for i = 1, 100000 do ListInt() end
                    return "made"
                end)))
            end
            """);
        using ChildProcess mox = game.Run("--headless --frames 2");

        Assert.Equal(0, mox.WaitForExit());
        Assert.Contains("true\tmade", mox.Output);
        Assert.DoesNotContain("again", mox.Errors);
    }

    [Fact]
    public void AProxyKeepsItsGuardWhateverAScriptDoesToItsEnvironment()
    {
        // Odd proxies lose the guard field of their environment, and even ones get another
        // environment altogether. After two collections the script must still see _G for the first
        // and its own table for the second. Then the proxies are given failing finalizers and
        // dropped, and the coroutine has to finish regardless.
        using var game = new GameOnDisk("""
            function main()
                local kept, own = {}, {}
                for i = 1, 50 do
                    local proxy = newproxy(true)
                    getmetatable(proxy).__gc = function() end
                    if i % 2 == 0 then debug.setfenv(proxy, own) else debug.getfenv(proxy).guard = nil end
                    kept[i] = proxy
                end
                collectgarbage()
                collectgarbage()
                print(debug.getfenv(kept[1]) == _G, debug.getfenv(kept[2]) == own)
                for i = 1, 50 do getmetatable(kept[i]).__gc = function() error "unguarded" end end
                kept = nil
                print(coroutine.resume(coroutine.create(function()
                    for i = 1, 100000 do ListInt() end
                    return "made"
                end)))
            end
            """);
        using ChildProcess mox = game.Run("--headless --frames 2");

        Assert.Equal(0, mox.WaitForExit());
        Assert.Contains("true\ttrue\ntrue\tmade", mox.Output);
    }

    [Fact]
    public void AFinalizerThatAScriptTriesToGiveAnObjectNeverFailsInsideACall()
    {
        // Both attempts to install a finalizer are wrapped in pcall, so the script goes on whether
        // or not they are refused. What counts is that creating and collecting 50,000 lists never
        // calls error.
        using var game = new GameOnDisk("""
            function main()
                Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Ticks")).onUpdate = function()
                    local made = coroutine.wrap(function()
                        pcall(function() debug.getmetatable(ListInt()).__gc = error end)
                        pcall(debug.setmetatable, ListInt(), { __gc = error })
                        for i = 1, 50000 do ListInt() end
                        Mox.Lua.LuaManager.RunGC()
                        return "made"
                    end)()
                    print(made, Engine.Time.frameCount)
                end
            end
            """);
        using ChildProcess mox = game.Run("--headless --frames 3");

        Assert.Equal(0, mox.WaitForExit());
        // The frame number proves that the update still completed in the last of the three frames.
        Assert.Contains("made\t3", mox.Output);
    }

    /// <summary>
    /// For managed objects both functions give false in place of the metatable, so a script has
    /// nothing to write __gc into. Proxies and plain tables keep their usual behaviour.
    /// </summary>
    [Fact]
    public void AnObjectsMetatableIsProtectedFromTheDebugLibraryToo() => Run("""
        local dog = Dog()
        assert(debug.getmetatable(dog) == false and getmetatable(dog) == false)
        assert(not pcall(debug.setmetatable, dog, { __gc = error }) and dog:Speak() == "woof")
        assert(type(debug.getmetatable(newproxy(true))) == "table" and debug.getmetatable({}) == nil)
        """);

    /// <summary>
    /// After the refused change the file must still write, read and close, so its own metatable has
    /// stayed intact.
    /// </summary>
    [Fact]
    public void NoScriptCanGiveAFileAFinalizerOfItsOwn() => Run("""
        assert(getmetatable(io.stdout) == false and debug.getmetatable(io.stdout) == false)
        local file = io.tmpfile()
        assert(not pcall(debug.setmetatable, file, { __gc = error }))
        assert(file:write("kept") and file:seek("set") == 0 and file:read("*a") == "kept")
        file:close()
        assert(io.type(file) == "closed file" and io.type(io.stdout) == "file")
        """);

    [Fact]
    public void AStoppedCollectorStaysStopped()
    {
        // Nothing but the weak table refers to the 1000 small tables, so a single collection
        // during the call would lower the count returned.
        ScriptFunction survivors = _state.Compile("""
            local weak = setmetatable({}, { __mode = "v" })
            for i = 1, 1000 do weak[i] = {} end
            for i = 1, ... do Dog() end
            for i = 1, 100000 do local garbage = {} end
            local left = 0
            for i = 1, 1000 do left = left + (weak[i] and 1 or 0) end
            return left
            """);
        Run("collectgarbage('stop')");

        Assert.Equal(1000.0, survivors.Call(30_000));
        _state.CollectGarbage();
        // A full collection on request must not switch the stopped collector back on, so a fresh
        // set of 1000 has to survive as well.
        Assert.Equal(1000.0, survivors.Call(0));

        Run("collectgarbage('restart')");
        _state.CollectGarbage();
        // Once restarted, a collection frees the 30,000 dogs made above.
        Assert.InRange(_state.Objects.Count, 0, 10);
    }

    [Fact]
    public void AnObjectThatAFinalizerKeepsIsStillTheSameValue()
    {
        // The local dog is reachable only through the finalizer's closure, so Lua regards it as
        // dead until the finalizer stores it in saved. The managed side holds the same dog in
        // Lab.kept.
        Run("""
            local dog = Dog("kept")
            Lab.kept = dog
            getmetatable(newproxy(true)).__gc = function() saved = dog end
            """);
        _state.CollectGarbage();
        _state.CollectGarbage();

        // If Lab.kept now produced a new Lua value for the same dog, rawequal would fail and the
        // table lookup would miss.
        Run("""
            assert(rawequal(saved, Lab.kept) and rawequal(Lab.kept, Lab.kept))
            local marks = { [saved] = true }
            assert(marks[Lab.kept] and saved.name == "kept")
            """);
    }

    private object? Run(string lua) => _state.Compile(lua, "test").Call();
}
