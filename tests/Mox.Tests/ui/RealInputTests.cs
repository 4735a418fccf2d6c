/*
 * Runs a game as a process of its own on a virtual display and works its window with real mouse
 * and key events. Main opens the view described by Form and prints a line for each thing that
 * happens. The test waits for that line before it sends the next input, so the prints keep the two
 * processes in step. Letting go of the steering key quits the game and ends the test.
 */
namespace Mox.Tests;

public sealed class RealInputTests
{
    /// <summary>
    /// The form is as large as the window, 400 by 300, and is placed from its centre with y
    /// upwards. The button at (-150, 100) is thus at pixel (50, 50), and the text field at (0,
    /// -125) is at (200, 275).
    /// </summary>
    private const string Form = """
        { "name": "Form", "rect": { "sizeDelta": [400, 300] }, "children": [
          { "name": "Button", "rect": { "anchoredPosition": [-150, 100] },
            "components": [{ "type": "Engine.Image" }, { "type": "Engine.Button" }] },
          { "name": "Token", "rect": {}, "components": [{ "type": "Engine.Image", "color": "#ff8800" }] },
          { "name": "Name", "rect": { "anchoredPosition": [0, -125], "sizeDelta": [300, 30] },
            "components": [{ "type": "Engine.Image" }, { "type": "Engine.InputField" }],
            "children": [{ "name": "Text", "rect": { "sizeDelta": [300, 30] },
                           "components": [{ "type": "Engine.Text" }] }] }] }
        """;

    private const string Main = """
        local UI = Mox.UI
        local form = UI.UIView()
        form.name, form.abPaths = "Form", { "form.vesk" }
        form.onInit = function()
            local t = form.transform
            UI.UIUtil.FindCButton(t, "Button").onClick:AddListener(function() print("clicked") end)

            local token = t:Find("Token")
            local drag = UI.UIListener.GetByT(token)
            drag.onDrag = function() UI.UIUtil.SetOffsetKeepInParent(token, drag.delta) end
            drag.onEndDrag = function() print("dragged", token.anchoredPosition.x, token.anchoredPosition.y) end

            UI.UIUtil.FindCInputField(t, "Name").onSubmit:AddListener(function(text) print("typed", text) end)

            local stick = UI.UIAxisListener.GetByT(t)
            stick.onAction = function() print("steering", stick.axis.x, stick.axis.y) end
            stick.onEnd = function() Engine.Application.Quit(0) end
            print("ready")
        end
        function main() form:Open() end
        """;

    [Fact]
    public void AViewInARealWindowAnswersTheMouseAndTheKeyboard()
    {
        // Declared first and so disposed last, after the process that draws on it.
        using var display = new VirtualDisplay();
        using GameOnDisk game = new GameOnDisk(Main)
            .Write("Data/Engine.json", """{ "title": "Form" }""")
            .Write("Data/Bundles/form.vesk/Form.template.json", Form);
        using ChildProcess mox = game.Run("--size 400x300", display.Environment);
        string window = display.FocusWindow("Form");
        mox.WaitForLine("ready");

        display.Drive([.. MoveTo(50, 50), "click", "1"]);
        mox.WaitForLine("clicked");

        // From (200, 150) to (260, 120) is 60 to the right and 30 up, and the token starts at 0,
        // 0. The stop on the way makes the drag arrive as several moves.
        display.Drive([.. MoveTo(200, 150), "mousedown", "1", .. MoveTo(230, 140)]);
        display.Drive([.. MoveTo(260, 120), "mouseup", "1"]);
        Assert.Equal("dragged\t60\t30", mox.WaitForLine("dragged"));

        // The letters are those that steer, which they must not do while the player types.
        display.Drive([.. MoveTo(200, 275), "click", "1", "sleep", "0.3", "type", "Wadx"]);
        // Backspace takes the x off "Wadx" and the e makes it "Wade"; Return submits the text and
        // lets the keys steer again.
        display.Drive("key", "BackSpace", "e", "Return");
        Assert.Equal("typed\tWade", mox.WaitForLine("typed"));

        display.Drive("keydown", "Left");
        Assert.Equal("steering\t-1\t0", mox.WaitForLine("steering"));
        // Releasing the key calls onEnd, which quits with 0, the exit code expected below.
        display.Drive("keyup", "Left");
        Assert.Equal((0, ""), (mox.WaitForExit(), mox.Errors));

        string[] MoveTo(int x, int y) => ["mousemove", "--window", window, $"{x}", $"{y}"];
    }
}
