/*
 * Tests the script-facing event bus through Lua, with a Notes recorder collecting what the
 * listeners hear. Each script registers listeners, dispatches, and leaves the order of calls and
 * any errors for the C# side to check.
 */
namespace Mox.Tests;

public sealed class EventManagerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public EventManagerTests() => _notes = new Notes(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBusCarriesAnyPayloadAndForgetsRemovedListeners()
    {
        _game.Run("""
            local Bus, payload = Mox.Event.EventManager, {}
            local plain = note "plain"
            local function full(name, got) hear(name) hear(got == payload) end
            Bus.Add2("e", full)
            Bus.Add("e", plain)
            Bus.Dispatch("e", payload)
            Bus.Remove("e", plain)
            Bus.Remove2("e", full)
            Bus.Dispatch("e")
            """);
        Assert.Equal("plain e true", _notes.Text);
    }

    /// <summary>
    /// Listeners keep running after a failure; the first error is then raised to the dispatching
    /// script, while the second and third go to the game's error list. The inner dispatch raises
    /// its error into the listener's own pcall, so it shows up in neither place. The numbers in the
    /// messages are lines within the script.
    /// </summary>
    [Fact]
    public void AScriptsDispatchRunsEveryListenerAndThenRaisesTheFirstError()
    {
        _game.Run("""
            local Bus = Mox.Event.EventManager
            Bus.Add("e", function() hear "a" error "first" end)
            Bus.Add("e", function() hear "b" error "second" end)
            Bus.Add2("e", function(name) hear(name) end)
            Bus.Add2("e", function() error "third" end)
            Bus.Add("inner", function() error "inner" end)
            Bus.Add("e", function() hear(pcall(Bus.Dispatch, "inner")) end)
            local ok, message = pcall(Bus.Dispatch, "e")
            hear(ok) hear(message)
            """);
        Assert.Equal(["a", "b", "false", "e", "false", "test:2: first"], _notes.All);
        Assert.Equal(["test:3: second", "test:5: third"], _game.TakeErrors());
    }
}
