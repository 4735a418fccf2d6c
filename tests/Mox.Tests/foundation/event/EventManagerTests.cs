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
}
