namespace Mox.Tests;

/// <summary>The real window on an X server of the test's own, when that server fails it.</summary>
public sealed class SdlWindowTests
{
    // The game quits as soon as it is drawn when Ending.lua sets quitWhenReady.
    private const string Main = """
        require("Ending.lua")
        function main()
            local hooks = Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Hooks"))
            hooks.onDestroy = function() print("destroyed") end
            Mox.Lua.LuaManager.Instance.onQuit = function() print("quit") end
            Mox.Load.LoadManager.LoadSingle("world.vesk", function()
                Mox.Asset.CacheManager.CloneGO("world.vesk/Crate")
                local panel = Mox.UI.UIView()
                panel.name, panel.abPaths = "Panel", { "ui.vesk" }
                panel.onInit = function()
                    print("ready")
                    if quitWhenReady then Engine.Application.Quit(0) end
                end
                panel:Open()
            end)
        end
        """;

    [Fact]
    public void AScreenshotOfAWindowThatIsTakenAwayIsAnErrorRatherThanABlackPicture()
    {
        using GameOnDisk game = Scene();
        using var display = new VirtualDisplay();
        string shot = game.Beside("shot.png");
        using ChildProcess mox = game.Run($"--size 160x120 --screenshot {shot}", display.Environment);
        mox.WaitForLine("ready");
        display.Drive("windowclose", display.FocusWindow("Crate"));

        Assert.Equal(1, mox.WaitForExit());
        Assert.EndsWith("quit\ndestroyed", mox.Output);
        Assert.EndsWith("the window was taken away before its last frame could be read.", mox.Errors);
        Assert.False(File.Exists(shot));
    }

    /// <summary>A lit crate below a blue panel, in a window named Crate.</summary>
    private static GameOnDisk Scene() => new GameOnDisk(Main)
        .Write("Lua/src/Ending.lua", "")
        .Write("Data/Engine.json", """{ "title": "Crate" }""")
        .Write("Data/Bundles/world.vesk/Wood.material.json",
            """{ "shader": "Mox/Lit", "properties": { "_Color": "#c8873c" } }""")
        .Write("Data/Bundles/world.vesk/Crate.template.json", """
            { "name": "Crate", "transform": { "rotation": [-20, 35, -12], "scale": [3, 3, 3] },
              "components": [{ "type": "Engine.MeshRenderer", "mesh": "Cube", "materials": ["world.vesk/Wood"] }] }
            """)
        .Write("Data/Bundles/ui.vesk/Panel.template.json", """
            { "name": "Panel", "layer": "UI",
              "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 40] },
              "components": [{ "type": "Engine.Image", "color": "#3c78c8" }] }
            """);
}
