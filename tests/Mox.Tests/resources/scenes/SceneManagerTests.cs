/*
 * Checks a scene switch from the queued bundle paths to the last event. The constructor writes the
 * scenes Between and Town and two bundles, then registers Lua listeners that record the INIT,
 * LOADED and READY events along with the object on show at that moment. Each test queues paths
 * with AddPath or AddPaths before LoadByName, steps the game, and compares the recorded notes.
 * Spinner exists only in Between and Sign only in Town, so a note tells which scene was up.
 */
using static Mox.Tests.TestContent;

namespace Mox.Tests;

public sealed class SceneManagerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public SceneManagerTests()
    {
        _game.Write("Data/Bundles/town.vesk/Sign.png", Png());
        _game.Write("Data/Bundles/extra.vesk/Note.txt", "");
        _game.Write("Data/Scenes/Between.scene.json", """{ "objects": [{ "name": "Spinner" }] }""");
        _game.Write("Data/Scenes/Town.scene.json",
            $$"""{ "objects": [{{ImageTemplate("Sign", "town.vesk/Sign")}}] }""");
        _notes = new Notes(_game);
        // A note has no " in ..." when neither object is found. Whether extra.vesk is loaded is
        // sampled at LOADED, the moment by which a switch should have its bundles. The shares go
        // into progress in the order in which they are reported.
        _game.Run("""
            S, C, progress = Mox.Load.SceneManager, Mox.Asset.CacheManager, {}
            for _, stage in ipairs({ "INIT", "LOADED", "READY" }) do
                Mox.Event.EventManager.Add2("SCENE_ON_" .. stage, function(_, scene)
                    local shown = Engine.SceneObject.Find("Spinner") or Engine.SceneObject.Find("Sign")
                    hear(stage .. " " .. scene .. (shown and " in " .. shown.name or ""))
                    if stage == "LOADED" then hadExtra = C.HasObj("extra.vesk") end
                end)
            end
            Mox.Event.EventManager.Add2(Mox.Load.LoadEvent.SCENE_ON_LOADING, function(_, share)
                progress[#progress + 1] = share
            end)
            """);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASwitchShowsTheTemporarySceneLoadsTheBundlesAndThenShowsTheTarget()
    {
        _game.Run("""S.AddPaths({ "town.vesk", "extra.vesk" }) S.LoadByName("Town", "Between")""");
        _game.Step(12);

        Assert.Equal(["INIT Town in Spinner", "LOADED Town in Spinner", "READY Town in Sign"], _notes.All);
        float[] progress = _game.Eval<float[]>("progress");
        // Equal to its own sorted copy, so the progress never goes backwards.
        Assert.Equal(progress.Order(), progress);
        Assert.Contains(0.5f, progress);
        Assert.Equal(1, progress[^1]);
        Assert.NotNull(SceneObject.Find("Sign")!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void WithoutATemporarySceneOnlyTheEventsAreRaised()
    {
        // With no temporary scene, INIT and LOADED are raised inside the call itself and READY one
        // step later. The notes name no object even at READY, so Town's Sign was not brought up.
        _game.Run("S.LoadByName('Town', nil)");
        Assert.Equal(["INIT Town", "LOADED Town"], _notes.All);
        _game.Step();
        Assert.Equal(["INIT Town", "LOADED Town", "READY Town"], _notes.All);
    }

    [Theory]
    [InlineData("Field", null, "INIT Field")]
    [InlineData("Town", null, "INIT Town")]
    [InlineData("Town", "Between", null)]
    public void OnlyTheLatestSwitchArrivesAndOnlyWithItsOwnBundles(string first, string? temp, string? firstHeard)
    {
        _game.Run("S.AddPath('town.vesk') S.LoadByName(...) S.AddPath('extra.vesk') S.LoadByName('Town')", first, temp);
        _game.Step(12);

        // Without a temporary scene the first switch has raised INIT before the second call
        // replaces it; with one, nothing has been heard yet. The row for that case passes null,
        // which OfType drops from the expected list.
        Assert.Equal(new[] { firstHeard, "INIT Town", "LOADED Town", "READY Town" }.OfType<string>(), _notes.All);
        Assert.True(_game.Eval<bool>("hadExtra"));
    }

    /// <summary>
    /// Town is loaded without its bundle: the sprite is reported, but the scene still comes up and
    /// READY follows. Broken is cut-off JSON: the temporary scene stays and READY is not raised.
    /// </summary>
    [Theory]
    [InlineData("Town", "Load \"town.vesk\" first", "READY Town in Sign")]
    [InlineData("Broken", "Broken.scene.json", "LOADED Broken in Spinner")]
    public void WhatIsMissingIsLoggedAndTheSwitchEnds(string scene, string error, string lastHeard)
    {
        _game.Write("Data/Scenes/Broken.scene.json", "{ \"objects\": [");
        _game.Run("S.LoadByName(..., 'Between')", scene);
        _game.Step(5);

        Assert.Contains(error, _game.TakeErrors()[0]);
        Assert.Equal(lastHeard, _notes.All[^1]);
    }

    [Fact]
    public void ASwitchToASceneThatIsNotThereLeavesTheRunningOne()
    {
        _game.Run("S.AddPath('town.vesk') S.LoadByName('Town', 'Between')");
        _game.Step(12);
        _notes.Clear();

        _game.Run("S.AddPath('extra.vesk') S.LoadByName('NoSuch', 'Between')");
        string file = Path.Join(Application.dataPath, "Scenes", "NoSuch.scene.json");
        // The error is there before any step, so the missing file is found during the call. That
        // is why Between does not appear, no event is raised and the queued extra.vesk is not
        // loaded.
        Assert.Equal($"There is no scene \"NoSuch\"; expected the file {file}.", Assert.Single(_game.TakeErrors()));
        _game.Step(5);

        Assert.Empty(_notes.All);
        Assert.Null(SceneObject.Find("Spinner"));
        Assert.NotNull(SceneObject.Find("Sign"));
        Assert.False(_game.Eval<bool>("C.HasObj('extra.vesk')"));
    }
}
