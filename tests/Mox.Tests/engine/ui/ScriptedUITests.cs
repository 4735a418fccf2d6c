/*
 * Drives UI controls from Lua in a running test game and checks them by the pixels they draw and
 * the values their listeners receive. Both tests first run AddControl, which defines the Lua
 * global add; later scripts can call it because globals outlive a single Run. One test follows
 * simulated clicks into script listeners, the other checks that such listeners do not keep
 * destroyed controls in memory.
 */
namespace Mox.Tests;

public sealed class ScriptedUITests
{
    /// <summary>
    /// The red image makes each control countable in a capture. Positions count from the canvas
    /// centre, so on a 200 by 100 screen (0, 0) is pixel (100, 50).
    /// </summary>
    private const string AddControl = """
        function add(x, y, ...)
            local object = Engine.SceneObject()
            object:AddComponent(Engine.Image).color = Engine.Color(1, 0, 0)
            object.transform.parent = Engine.SceneObject.Find("Canvas").transform
            object.transform.anchoredPosition = Engine.Vector2(x, y)
            object.transform.sizeDelta = Engine.Vector2(40, 20)
            return object:AddComponent(...)
        end
        """;

    [Fact]
    public void AScriptBuildsControlsOnTheStartScenesCanvasAndHearsThem()
    {
        using var screen = new TestScreen(200, 100);
        using var game = new TestGame(screen.Attach);
        game.Run(AddControl);
        game.Run("""
            heard = {}
            function note(value) heard[#heard + 1] = tostring(value) end
            button = add(0, 0, Engine.Button)
            button.onClick:AddListener(note)
            add(-50, 0, Engine.Toggle).onChange:AddListener(note)
            add(50, 0, Engine.Slider).onChange:AddListener(note)
            local trigger = add(0, 30, Engine.PointerTrigger)
            trigger:On(Engine.UIEventKind.Press):AddListener(function(e) note(e.position.y) end)
            """);
        var ui = new TestUI(game, SceneObject.Find("Canvas")!.GetComponent<Canvas>());
        // The four 40 by 20 rectangles must not overlap, or the red count would fall short of
        // 3200.
        Assert.Equal(4 * 40 * 20, screen.Capture().Count(pixel => pixel == Color.red));

        ui.Click(100, 50);
        // The second click on the button must add nothing, so "nil", from an event without a
        // value, is heard just once.
        game.Run("button.onClick:RemoveListener(note)");
        ui.Click(100, 50);
        ui.Click(50, 50);
        // The slider spans x 130 to 170, so a click at 140 sets (140 - 130) / 40 = 0.25.
        ui.Click(140, 50);
        ui.Click(100, 80);
        Assert.Equal(["nil", "true", "0.25", "80"], game.Eval<string[]>("heard"));
        Assert.True(game.Eval<bool>("Engine.UIInput.pointerIsOverUI"));
    }

    /// <summary>
    /// Each listener closes over its control and event, which makes a cycle through both the Lua
    /// and the .NET heap. The table has weak keys, so it lists the listeners without keeping them
    /// alive.
    /// </summary>
    [Fact]
    public void AListenerThatHoldsItsControlIsCollectedOnceTheControlIsDestroyed()
    {
        using var game = new TestGame();
        game.Run(AddControl);
        game.Run("""
            listeners = setmetatable({}, { __mode = "k" })
            for _, class in ipairs { Engine.Toggle, Engine.Slider, Engine.ScrollView, Engine.DropDown } do
                local control = add(0, 0, class)
                local event = control.onChange
                local function listener() return control, event end
                listeners[listener] = true
                event:AddListener(listener)
                control.sceneObject:Destroy()
            end
            """);

        // Neither collector sees the whole cycle, so the two take turns for several rounds after
        // the step that carries out the destroys.
        for (int round = 0; round < 3; round++)
        {
            game.Step();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            game.Run("collectgarbage()");
        }

        Assert.True(game.Eval<bool>("next(listeners) == nil"));
    }
}
