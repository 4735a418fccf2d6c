/*
 * Checks which logged errors the cache passes on to a script's hook, with a Notes recorder taking
 * the hook's calls.
 */
namespace Mox.Tests;

public sealed class LogCacheTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public LogCacheTests() => _notes = new Notes(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void DistinctErrorsReachTheHookUpToOneMoreThanItsLimit()
    {
        // The limit of 1 lets a and b through and holds back c. Begin clears the memory of seen
        // texts, so a passes again. The last line restores the settings because they sit on the
        // class, not on an instance.
        _game.Run("""
            local Cache = Mox.Base.LogCache
            Cache.max = 1
            Cache.onError = hear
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

        Assert.Equal(["Error a:", "Error b:", "Error a:"], _notes.All);
        _game.TakeErrors();
    }
}
