/*
 * Covers the host around the scripts: the registry that require reads, the hooks of the
 * application and of behaviours, routines, and the conversions of LuaUtil. Order is checked
 * through _notes: note(name) makes a function that records the name when it is called, and hear
 * records a value at once. The tests drive the host from outside, by stepping the game or telling
 * its World of a change, and then read the notes and the log.
 */
using CsCheck;
using Mox.Binding;
using Mox.Lua;

namespace Mox.Tests;

public sealed class ScriptHostTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public ScriptHostTests() => _notes = new Notes(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRegistryKeepsTheFirstScriptOfAName()
    {
        // The text of broken is accepted here, since a script is compiled only when it is
        // required; its syntax error then carries the script's own name.
        _game.Run("Host = Mox.Lua.LuaManager Host.AddFiles { a = 'return 1', broken = 'return +' }");
        Assert.Contains("already a script named \"a\"", _game.Error("Host.AddFile('a', 'return 2')"));
        Assert.Equal(1, _game.Eval<int>("require 'a'"));
        Assert.Contains("broken:1: unexpected symbol", _game.Error("require 'broken'"));

        // ClearFiles empties the registry but leaves package.loaded alone, so require goes on
        // giving 1 until that entry is removed too.
        _game.Run("Host.ClearFiles() Host.AddFile('a', 'return 3') assert(require 'a' == 1) package.loaded.a = nil");
        Assert.Equal(3, _game.Eval<int>("require 'a'"));
    }

    [Theory]
    [InlineData("Chat", "did you mean \"Chat.lua\"?")]
    [InlineData("chat.LUA", "did you mean \"Chat.lua\"?")]
    [InlineData("ui.Shop", "did you mean \"ui/Shop.lua\"?")]
    [InlineData("Shop", "did you mean \"ui/Shop.lua\" or \"village/Shop.lua\"?")]
    [InlineData("Lua/src/ui/Shop.lua", "did you mean \"ui/Shop.lua\"?")]
    [InlineData("ui/Shopp.lua", "did you mean \"ui/Shop.lua\"?")]
    [InlineData("ui/Shop.lua ", "did you mean \"ui/Shop.lua\"?")]
    [InlineData("ui.Shpo", "did you mean \"ui/Shop.lua\"?")]
    [InlineData("Bank", null)]
    public void AMissedModuleLoadsAsNothingAndNamesTheScriptThatWasMeant(string name, string? hint)
    {
        _game.Run("""
            for _, path in ipairs { "Chat.lua", "ui/Shop.lua", "village/Shop.lua" } do
                Mox.Lua.LuaManager.AddFile(path, "return 1")
            end
            """);

        // A miss is no error: require gives true, as Lua does for a module that returns nothing,
        // so the caller runs on and only the log tells of it.
        Assert.Equal(true, _game.Run($"return require '{name}'"));
        Assert.Equal($"Not found lua file:{name}", _game.TakeLog(LogType.Info)[^1]);
        string[] warnings = _game.TakeLog(LogType.Warning);
        // No script has a name close to Bank, so nothing is suggested. For Shop two scripts fit
        // equally, and both are named in a single warning.
        if (hint is null)
            Assert.Empty(warnings);
        else
            Assert.Contains(hint, Assert.Single(warnings));
    }

    [Fact]
    public void TheApplicationsEventsReachTheHooks()
    {
        // The four hooks in the loop belong to the class, while onQuit belongs to the instance.
        _game.Run("""
            local Host = Mox.Lua.LuaManager
            for _, hook in ipairs { "onFocus", "offFocus", "onPause", "offPause" } do Host[hook] = note(hook) end
            Host.Instance.onQuit = function() print("quit") end
            """);
        _game.World.SetFocus(false);
        _game.World.SetPaused(true);
        _game.World.SetPaused(false);
        _game.World.SetFocus(true);
        Assert.Equal("offFocus onPause offPause onFocus", _notes.Text);

        // Disposing of the world calls onQuit, so the script and its print must still work at that
        // point; the instance and the hooks are cleared by the time Dispose returns.
        _game.World.Dispose();
        Assert.Contains("quit", _game.TakeLog(LogType.Info));
        Assert.Null(LuaManager.Instance);
        // A static hook would otherwise outlive its game and hold on to a function of a Lua state
        // that is gone.
        Assert.Null(LuaManager.onFocus);
    }

    [Fact]
    public void ABehaviourFollowsTheLifeOfItsObject()
    {
        // CreateSingle returns the behaviour that is already there, CreateWithOnStart adds another
        // each time, and without an object it gives nil instead of raising.
        _game.Run("""
            object = Engine.SceneObject()
            behaviour = Mox.Lua.LuaBehaviour.CreateWithOnStart(object, note "start")
            for _, hook in ipairs { "Enable", "Disable", "FixedUpdate", "Update", "Destroy" } do
                behaviour["on" .. hook] = note(hook)
            end
            assert(Mox.Lua.LuaBehaviour.CreateSingle(object) == behaviour)
            assert(Mox.Lua.LuaBehaviour.CreateWithOnStart(object) ~= behaviour)
            assert(Mox.Lua.LuaBehaviour.CreateWithOnStart(nil, print) == nil)
            """);
        _game.Step();
        _game.Run("object.active = false object.active = true object:DestroyImmediate()");

        // The step gives the first three names, switching off and on the next two, and destruction
        // the last two. No Enable comes before start, because the hook was set after the behaviour
        // had already been enabled.
        Assert.Equal("start FixedUpdate Update Disable Enable Disable Destroy", _notes.Text);
        // Destruction drops the hooks, though the script still holds the behaviour.
        Assert.Null(_game.Eval<LuaBehaviour>("behaviour").onUpdate);
    }

    [Fact]
    public void AnErrorInACallbackIsLoggedAndTheGameGoesOn()
    {
        _game.Run("Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject()).onUpdate = function() error('again') end");
        _game.Step(2);

        // Two steps give two errors, so a callback that raised stays in place and is called again
        // in the next frame.
        Assert.Equal(["test:1: again", "test:1: again"], _game.TakeErrors());
        Assert.Null(_game.World.ExitCode);
    }

    [Fact]
    public void AFrameThatCallsAScriptAllocatesNothing()
    {
        _game.Run("""
            local object = Engine.SceneObject()
            Mox.Lua.LuaBehaviour.CreateSingle(object).onUpdate = function()
                object.transform.position = object.transform.position + Engine.Vector3.up * Engine.Time.deltaTime
            end
            """);
        // The callback, the reading and writing of the position and the vectors in between must
        // all do without new objects. Over 2000 frames, an allocation that happens only now and
        // then shows as well.
        Assert.Equal(0, Allocations.Of(() => _game.Step(2000)));
    }

    [Fact]
    public void AScriptRoutineWaitsForWhatItYields()
    {
        // BeginRoutine takes a coroutine as well as a function. What is yielded decides the wait:
        // nothing means the next frame, a number a length of time, and another routine its end.
        _game.Run("""
            local runner = Mox.Base.FrameAction.Get(Engine.SceneObject())
            local inner = runner:BeginRoutine(coroutine.create(function() coroutine.yield(0.1) hear "inner" end))
            runner:BeginRoutine(function()
                hear "first"
                coroutine.yield()
                hear "second"
                coroutine.yield(inner)
                error("third")
            end)
            """);
        Assert.Equal("first", _notes.Text);
        _game.Step(4);
        Assert.Equal("first second", _notes.Text);
        _game.Step(2);
        Assert.Equal("first second inner", _notes.Text);
        Assert.Equal(["test:8: third"], _game.TakeErrors());
    }

    [Fact]
    public void ATableBecomesText()
    {
        // Number keys become text, and a large integer keeps all its digits instead of turning
        // into an exponent.
        Assert.Equal(
            new() { ["1"] = "0.5", ["id"] = "1234567890123" },
            LuaUtil.TableToDict(_game.Eval<ScriptTable>("{ 0.5, id = 1234567890123 }")));
        // In Lua 1 and '1' are different keys, but as text they are the same, so the table is
        // refused instead of losing a value.
        Assert.Throws<ArgumentException>(() => LuaUtil.TableToDict(_game.Eval<ScriptTable>("{ 1, ['1'] = 2 }")));
    }

    [Fact]
    public void ByteStringsHoldANibbleInEachCharacter()
    {
        // A half byte n becomes the character n places after '0', so A (10) is ':' and B (11) is
        // ';', while 0 to 9 look like themselves.
        Assert.Equal(":;09", LuaUtil.BytesToByteString([0xAB, 0x09]));
        Assert.Equal("AB09", LuaUtil.ByteStringToHexString(":;09"));
        // The extra "0" leaves half a byte at the end, which must be dropped without harm to the
        // bytes before it.
        Gen.Byte.Array.Sample(
            bytes => LuaUtil.ByteStringToBytes(LuaUtil.BytesToByteString(bytes) + "0").SequenceEqual(bytes));
    }
}
