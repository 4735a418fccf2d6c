/*
 * Drives the UI listeners with simulated mouse, key and control input and compares the callbacks
 * that fire with an expected order. A test opens a view from JSON, attaches callbacks in Lua
 * through note, acts through Player, World.Input or the control itself, and then lets expect
 * compare the collected notes, joined by spaces. In the Lua text, t is the opened view's transform
 * and subject the view. Variables set without local stay readable in a later Run of the same test,
 * which is how left and touch are checked after the input.
 */
namespace Mox.Tests;

public sealed class ListenerTests : IDisposable
{
    private const string TwoPads = """
        "rect": {}, "children": [
          { "name": "Left", "rect": { "anchoredPosition": [-100, 0] }, "components": [{ "type": "Engine.Image" }] },
          { "name": "Right", "rect": { "anchoredPosition": [100, 0] }, "components": [{ "type": "Engine.Image" }] }]
        """;

    /// <summary>
    /// xUnit builds a new instance for each test, so notes, views and Lua globals do not pass from
    /// one test to the next.
    /// </summary>
    private readonly ViewGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The pads' centres lie at 300, 300 and 500, 300 on the 800 x 600 screen. Both moves raise
    /// onDrag, the first right after onBeginDrag, and a drag ends without onClick or the Click
    /// entry. The last move, from 400, 300 to 500, 290, gives the delta 100, -10. Releasing over
    /// Right puts its onDrop between Left's onUp and onEndDrag.
    /// </summary>
    [Fact]
    public void APointerListenerFollowsAClickAndADrag()
    {
        _game.Open(TwoPads);
        _game.Run("""
            left = UI.UIListener.GetByT(t:Find("Left"))
            assert(UI.UIListener.GetByC(left) == left)
            for _, name in ipairs { "onDown", "onUp", "onClick", "onBeginDrag", "onDrag", "onEndDrag" } do
                left[name] = note(name)
            end
            left:On(Engine.UIEventKind.Click):AddListener(function() note "entry"() end)
            UI.UIListener.GetByT(t:Find("Right")).onDrop = note "onDrop"
            """);
        _game.Player.Click(300, 310);
        _game.Run("expect 'onDown onUp entry onClick' near(left.point, 300, 310)");

        _game.Player.Press(300, 300);
        _game.Player.MoveTo(400, 300);
        _game.Player.MoveTo(500, 290);
        _game.Player.Release();
        _game.Run("expect 'onDown onBeginDrag onDrag onDrag onUp onDrop onEndDrag' near(left.delta, 100, -10)");
    }

    /// <summary>
    /// The drag handler closes the view that owns the pressed object while the button is still
    /// down. The release over Other must then count as no click, so the one expected note comes
    /// from the full click that follows.
    /// </summary>
    [Fact]
    public void ClosingAViewInMidDragLeavesNoPressBehind()
    {
        _game.Open(TwoPads);
        _game.Run("""
            UI.UIListener.GetByT(t:Find("Left")).onDrag = function() subject:Close() end
            UI.UITouchListener.Get(open("Other").node).onClick = note "click"
            """);
        _game.Player.Press(300, 300);
        _game.Player.MoveTo(340, 300);
        _game.Player.MoveTo(400, 300);
        _game.Player.Release();
        _game.Player.Click(400, 300);
        _game.Run("expect 'click' assert(subject.closed)");
    }

    /// <summary>
    /// SendOnClick runs before a target is set and adds no note. Left and right then point at each
    /// other, yet one click on Left yields each note once. touch.point is still 0, 0 after a click
    /// at 300, 300.
    /// </summary>
    [Fact]
    public void ARedirectPassesEventsOnEvenInARing()
    {
        _game.Open(TwoPads);
        _game.Run("""
            local left, right = t:Find("Left").sceneObject, t:Find("Right").sceneObject
            redirect, touch = UI.UIRedirectListener.Get(left), UI.UITouchListener.Get(right)
            touch.onDown, touch.onUp, touch.onClick = note "down", note "up", note "click"
            redirect:SendOnClick()
            redirect.target, UI.UIRedirectListener.Get(right).target = right, left
            """);
        _game.Player.Click(300, 300);
        _game.Run("expect 'down up click' near(touch.point, 0, 0)");
    }

    /// <summary>
    /// Two listeners share one object here: the one made with the number 100 also answers to D, and
    /// its onDown does not replace the first one's. Of the two frames with D down, the first gives
    /// down, held, second and axis:1, the next just held and axis:1. Two frames after the release
    /// give a single up and end.
    /// </summary>
    [Fact]
    public void KeysAndAxesArePolledEachFrame()
    {
        _game.Run("""
            local key = UI.UIKeyListener.GetByT(root, Engine.Key.D)
            key.onDown, key.onUp, key.onAction = note "down", note "up", note "held"
            UI.UIKeyListener.GetByT(root, 100).onDown = note "second"
            local stick = UI.UIAxisListener.GetByT(root)
            stick.onAction, stick.onEnd = function() note "axis"(stick.axis.x) end, note "end"
            """);
        _game.World.Input.Post(new(InputKind.KeyDown, Key.D));
        _game.Step(2);
        _game.World.Input.Post(new(InputKind.KeyUp, Key.D));
        _game.Step(2);
        _game.Run("expect 'down held second axis:1 held axis:1 up end'");
    }

    /// <summary>
    /// The listeners are asked for on the view's root and find the Toggle and the inactive Slider
    /// among its children. onTrue or onFalse comes before onChange. Setting isOn after
    /// DestroyImmediate adds no note.
    /// </summary>
    [Fact]
    public void ValueListenersFollowTheirControls()
    {
        _game.Open("""
            "rect": {}, "components": [{ "type": "Engine.ScrollView" }], "children": [
              { "name": "Content", "rect": { "sizeDelta": [300, 300] } },
              { "name": "Toggle", "components": [{ "type": "Engine.Toggle" }] },
              { "name": "Slider", "active": false, "components": [{ "type": "Engine.Slider" }] }]
            """);
        _game.Run("""
            local listener, toggle = UI.UIToggleListener.GetByT(t), UI.UIUtil.FindCToggle(t, "Toggle")
            listener.onTrue, listener.onFalse, listener.onChange = note "on", note "off", note "toggle"
            toggle.isOn = true
            toggle.isOn = false
            listener:DestroyImmediate()
            toggle.isOn = true
            UI.UISliderListener.GetByT(t).onChange = note "slider"
            UI.UIUtil.FindCSlider(t, "Slider").value = 0.25
            UI.UIScrollRectListener.GetByT(t).onChange = function(position) note "scroll"(position.x) end
            UI.UIUtil.FindCScrollRect(t, "").horizontalPosition = 1
            """);
        _game.Step();
        _game.Run("expect 'on toggle:true off toggle:false slider:0.25 scroll:1'");
        // An object without a slider below it logs an error, which the test has to take out of the
        // log.
        _game.Run("UI.UISliderListener.GetByT(t:Find('Toggle'))");
        Assert.Contains("needs a slider", Assert.Single(_game.TakeErrors()));
    }
}
