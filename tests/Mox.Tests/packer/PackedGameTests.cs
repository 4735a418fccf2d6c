/*
 * Runs the real program as a child process to pack a game folder and to play it, and judges it by
 * its exit status and its output. A test writes sources through the game on disk, calls Mox to
 * pack them into a folder beside it, and calls Run on the loose or the packed folder. The user
 * folder is shared by the runs of one test, so what one run stores is there for the next.
 */
using static Mox.Tests.TestContent;

namespace Mox.Tests;

/// <summary>The real program, from a source folder to a packed one.</summary>
public sealed class PackedGameTests : IDisposable
{
    private readonly GameOnDisk _game = new("print('started')");

    private string Game => _game.Folder;
    private string User => _game.Beside("user");
    private string Packed => _game.Beside("packed");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The expected text 5 hint motd joins the width of the 5 by 5 picture, the resource's text and
    /// the stream file's text, so one line covers three ways of loading.
    /// </summary>
    [Fact]
    public void AGameRunsAlikeLooseAndPackedWithoutItsSources()
    {
        _game.Write("Data/Bundles/art.vesk/Logo.png", Png(5, 5));
        _game.Write("Data/Resources/Hint.txt", "hint");
        _game.Write("Data/Stream/motd.txt", "motd");
        _game.Write("Data/Scenes/Start.scene.json", $$"""
            { "objects": [{{ImageTemplate("Logo", "art.vesk/Logo")}},
              { "name": "Client", "components": [{ "type": "GameCore.GameMain" }], "children": [
                { "name": "Pool" }, { "name": "Canvas", "rect": {}, "components": [{ "type": "Engine.Canvas" }] },
                {{string.Join(',', ((string[])["Map", "Story", "UI", "Shadow"]).Select(CameraNode))}} ] }] }
            """);
        _game.Write("Lua/src/lib/facts.lua", """
            return Engine.SceneObject.Find("Logo"):GetComponent(Engine.Image).sprite.rect.width .. " " ..
                Engine.BuiltIn.Load("Hint", Engine.TextData).text .. " " ..
                Mox.Load.LoadManager.ReadTextInSteam("motd.txt")
            """);
        _game.Write("Lua/src/Main.lua", """
            print(require("lib/facts.lua"))
            Mox.Event.EventManager.Add("RECEIVE_SDK_JSON", function() print("logged in") end)
            GameCore.KavoSDK.Login("")
            """);

        Assert.Contains("5 hint motd", Run(0, Game).Output);
        Assert.Contains("Packed 1 bundle with 1 asset, 1 scene and 2 scripts",
            Mox(0, "pack", Game, "--out", Packed).Output);
        // With the sources gone, the second run can only read the packed folder. The (?s) lets the
        // dot match line breaks, since the login is printed on a later line.
        Directory.Delete(Game, recursive: true);
        Assert.Matches("(?s)5 hint motd.*logged in", Run(0, Packed, "--platform", "android").Output);
    }

    [Fact]
    public void ARestartRunsTheScriptsThatAnUpdateHasStored()
    {
        _game.Write("Lua/src/Main.lua", "print('updated') Engine.Application.Quit(7)");
        Mox(0, "pack", Game, "--out", Packed);
        // The first pack is made only for its script archive, which becomes an ordinary stream
        // file of the second pack. The new Main.lua stores it as data.rk and restarts.
        _game.Write("Data/Stream/update.rk", File.ReadAllBytes(Path.Join(Packed, "Stream/data.rk")));
        _game.Write("Lua/src/Main.lua", """
            local L = Mox.Load.LoadManager
            assert(Mox.Util.FileUtil.Create(L.ToStorePath("data.rk"), L.ReadFileInSteam("update.rk")))
            Mox.Platform.PlatformHelper.ReStart()
            """);
        Mox(0, "pack", Game, "--out", Packed);

        // Only the updated script quits with 7, so the status proves that the stored archive was
        // run in place of the packed one.
        Assert.Contains("updated", Run(7, Packed, "--platform", "android").Output);

        string stored = Path.Join(User, "cache/data.rk");
        File.WriteAllBytes(stored, File.ReadAllBytes(stored)[..^20]);
        Assert.Contains("data.rk: the script archive is damaged", Run(0, Packed).Errors);
        // An empty stored archive and no packed one leave no scripts to run, hence the status 1;
        // the merely damaged archive above is reported, but the run still ends with 0.
        File.WriteAllBytes(stored, []);
        File.Delete(Path.Join(Packed, "Stream/data.rk"));
        Assert.Contains("data.rk: the script archive is missing or empty", Run(1, Packed).Errors);
    }

    [Fact]
    public void MistakesStopBothPackingAndTheEditor()
    {
        _game.Write("Data/Bundles/a.vesk/Row.template.json", ImageTemplate("Row", "a.vesk/None"));

        Assert.Contains("Row.template.json: $.components[0].sprite", Mox(1, "pack", Game, "--out", Packed).Errors);
        // The loose game is refused before Main.lua runs, or its started would be in the output.
        Assert.DoesNotContain("started", Run(1, Game).Output);
    }

    private static string CameraNode(string role) =>
        $$"""{ "name": "{{role}}Camera", "components": [{ "type": "Engine.Camera" }] }""";

    private static (string Output, string Errors) Mox(int expectedStatus, params string[] arguments)
    {
        using var mox = ChildProcess.Mox(arguments);
        Assert.True(mox.WaitForExit() == expectedStatus, $"{mox.Output}\n{mox.Errors}");
        return (mox.Output, mox.Errors);
    }

    /// <summary>
    /// The fixed step and the five frames let a run end by itself with status 0 unless a script
    /// quits earlier.
    /// </summary>
    private (string Output, string Errors) Run(int expectedStatus, params string[] arguments) => Mox(
        expectedStatus,
        ["run", .. arguments, "--headless", "--step", "0.02", "--frames", "5", "--user-dir", User]);
}
