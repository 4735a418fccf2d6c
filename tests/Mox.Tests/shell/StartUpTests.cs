/*
 * Tests how a game starts: the scene is loaded, the managers are added to the root, and Main.lua
 * is run and its function main called. Tests write scripts or scenes into the game's folder first
 * and start the game afterwards, since the start is what reads them. Results are read from the
 * log, the errors and the exit code, which stays null while the game goes on and is 1 after a
 * failed start.
 */
using GameCore;

namespace Mox.Tests;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Created but not started, so that a test can still write its files before the start.
    /// </summary>
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void MainRunsAndRequiresFilesByTheirPaths()
    {
        // The three bytes are the UTF-8 byte order mark, which the loader has to skip for the
        // script to compile. The script returns its `...`, the name handed to require, so
        // shop.name comes out as "ui/Shop.lua".
        _game.Write("Lua/src/ui/Shop.lua", [0xEF, 0xBB, 0xBF, .. "return { name = ... }"u8]);
        _game.Write("Lua/src/Main.lua", """
            local shop = require "ui/Shop.lua"
            require "ui.Shop"
            function main() print(shop.name, nil, 1.5, Mox.Lua.LuaManager.GetRoot().name) end
            """);
        _game.Start();

        // The dotted name is looked up as it stands and not turned into a path. A miss is logged
        // and raises no error, so main still runs and prints its values joined by tabs.
        Assert.Equal(
            ["Not found lua file:ui.Shop", "ui/Shop.lua\tnil\t1.5\tGameMain"],
            _game.TakeLog(LogType.Info).SkipWhile(line => !line.StartsWith("Not found")).Take(2));
        Assert.Null(_game.World.ExitCode);
        Assert.True(Application.runInBackground);
    }

    [Fact]
    public void TheLoadingPictureIsUpBeforeTheScriptsRun()
    {
        _game.Write("Data/Bundles/loadbg.vesk/LoadBG.png", TestContent.Png());
        _game.Write("Data/Bundles/mainbg.vesk/Town.png", TestContent.Png());
        _game.Write("Data/Scenes/Start.scene.json", """
            { "objects": [{ "name": "Root", "components": [{ "type": "GameCore.GameMain" }], "children": [
              { "name": "Canvas", "rect": {},
                "children": [{ "name": "MainBG", "components": [{ "type": "Engine.Image" }] }] },
              { "name": "Pool" }, { "name": "MapCamera" }, { "name": "StoryCamera" }, { "name": "UICamera" },
              { "name": "ShadowCamera" }] }] }
            """);
        // The asserts stand outside any function and so run while Main.lua is loading. By then the
        // loading picture must be on MainBG and the town picture already in the cache.
        _game.Write("Lua/src/Main.lua", """
            assert(Mox.UI.UIUtil.FindCImage(Mox.UI.UIManager.GetRoot(), "MainBG").sprite.name == "LoadBG")
            assert(Mox.Asset.CacheManager.HasObj("mainbg.vesk/Town"))
            """);
        _game.Start();

        string[] log = _game.TakeLog(LogType.Info);
        Assert.Contains(log, line => line.EndsWith(" MainBG (Image)"));
        Assert.Contains(log, line => line.EndsWith(" LoadBG2"));
    }

    [Fact]
    public void AStartWithoutALoadingPictureLogsNoEmptyLine()
    {
        _game.Start();

        // A debug line that ends in a space is what a message with an empty name at its end would
        // leave.
        Assert.DoesNotContain(_game.TakeLog(LogType.Info), line => line.StartsWith("[D]") && line.EndsWith(' '));
    }

    [Fact]
    public void GoingBackToTheStartSceneStartsNoSecondClient()
    {
        _game.Write("Data/Scenes/Empty.scene.json", """{ "objects": [] }""");
        _game.Write("Data/Scenes/Start.scene.json", """
            { "objects": [{ "name": "Title" },
              { "name": "Root", "components": [{ "type": "GameCore.GameMain" }], "children": [
                { "name": "Canvas", "rect": {} }, { "name": "Pool" }, { "name": "MapCamera" },
                { "name": "StoryCamera" }, { "name": "UICamera" }, { "name": "ShadowCamera" }] }] }
            """);
        // The first root is kept in a Lua global so that it can be compared after the scenes have
        // changed.
        _game.Run("""
            root = Mox.Lua.LuaManager.GetRoot()
            Mox.Load.SceneManager.LoadByName("Start", "Empty")
            """);
        _game.Step(5);

        // Finding Title proves that the start scene was loaded again. The Root that came with it
        // must be gone, and the manager must still give the first client's root.
        _game.Run("""
            local find = Mox.Base.EngineHelper.FindRootGO
            assert(root == Mox.Lua.LuaManager.GetRoot() and find("Title") and not find("Root"))
            """);
    }

    /// <summary>
    /// The order matters because it is the order in which the components were added. The audio
    /// components are filtered out, so this test leaves their place open.
    /// </summary>
    [Fact]
    public void ThePlatformHelperAndTheManagersAreAddedInOrder() => Assert.Equal(
        [
            "GameMain", "EditorHelper", "LuaManager", "EventManager", "CacheManager", "PoolManager", "LoadManager",
            "NetManager", "SceneManager", "UIManager", "CameraManager", "AudioManager", "VoiceMsgHelper",
        ],
        _game.Eval<SceneObject>("Mox.Lua.LuaManager.GetRoot().sceneObject").Components.ToArray()
            .Select(component => component.GetType().Name)
            .Where(name => name is not ("SoundListener" or "AudioClr" or "AudioPlayer" or "AudioRecord")));

    [Theory]
    [InlineData(null, "")]
    [InlineData("Lua/src/main.lua", "; there is main.lua, but script names are case-sensitive")]
    public void AMissingMainEndsTheStartAndNamesTheFolder(string? misnamed, string hint)
    {
        // The folder has to be made by hand, since in the null case no script is written that
        // would bring it into being.
        Directory.CreateDirectory(BaseConfig.ScriptPath);
        if (misnamed is not null)
            _game.Write(misnamed, "function main() print('started') end");
        _game.Start();

        Assert.Equal(
            $"{BaseConfig.ScriptPath}: there is no Main.lua, which a game starts with{hint}",
            Assert.Single(_game.TakeErrors()));
        Assert.Equal(1, _game.World.ExitCode);
        // The misnamed script must not have run, nor may the failed start leave a second message
        // about a missing file.
        Assert.DoesNotContain(
            _game.TakeLog(LogType.Info), line => line.Contains("started") || line.Contains("Not found"));
    }

    [Fact]
    public void AMainWithoutTheFunctionMainRunsAndSaysSo()
    {
        _game.Write("Lua/src/Main.lua", "print('ran')");
        _game.Start();

        Assert.Contains("ran", _game.TakeLog(LogType.Info));
        // The body of the script has run by now, so a missing main is worth a warning but does not
        // end the game.
        Assert.Contains("'main'", Assert.Single(_game.TakeLog(LogType.Warning)));
        Assert.Null(_game.World.ExitCode);
    }

    [Theory]
    [InlineData("Lua/src/Main.lua", "\nlocal = 1", "Main.lua:2: '<name>' expected")]
    [InlineData("Lua/src/Main.lua", "function main() error('no luck') end", "Main.lua:1: no luck")]
    [InlineData("Lua/src/Main.lua", "error({})", "Main.lua:1: (the error is a table value)")]
    [InlineData("Data/Scenes/Start.scene.json",
        """{"objects": [{"name": "Root", "components": [{"type": "GameCore.GameMain"}]}]}""",
        "\"Root\" needs a child named")]
    public void AFailingStepIsLoggedOnceAndEndsTheGame(string file, string content, string expected)
    {
        _game.Write(file, content);
        _game.Start();

        Assert.Contains(expected, Assert.Single(_game.TakeErrors()));
        Assert.Equal(1, _game.World.ExitCode);
    }

    [Fact]
    public void AMalformedStartSceneNamesItsFile()
    {
        _game.Write("Data/Scenes/Start.scene.json", """{"objects": [{"name": 1}]}""");
        // Unlike the failures that are logged and set an exit code, a scene that cannot be read
        // throws out of Start. The path in the message leads to the number 1, which stands where a
        // name must be text.
        Assert.Contains("Start.scene.json: $.objects[0].name", Assert.Throws<DataException>(_game.Start).Message);
    }

    [Fact]
    public void TheDirectoriesLieInTheGamesAndTheUsersFolder()
    {
        // The script joins its paths with forward slashes, so the folder is brought to the same
        // form for the comparison on Windows.
        _game.Set("folder", _game.Folder.Replace('\\', '/'));
        _game.Run("""
            local config = GameCore.BaseConfig
            assert(config.DataPath == folder .. "/game/Data" and config.PersistentPath == folder .. "/user")
            assert(config.StorePath == folder .. "/user/cache" and config.VoicePath == folder .. "/user/voice")
            assert(config.StreamPath == folder .. "/game/BundleOut/Android/StreamFiles")
            """);
    }
}
