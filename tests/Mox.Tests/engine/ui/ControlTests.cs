/*
 * Drives buttons, toggles, sliders, scroll lists and drop-downs with simulated pointer and key
 * input and checks their values, events and placement. A test adds controls in code or loads them
 * from scene text, acts through _ui and, where motion or layout needs time, advances _world by
 * frames. LoadList builds the scroll list that several tests share. Positions are in canvas units
 * with y pointing up, so a list's content moves up as it scrolls towards its end.
 */
namespace Mox.Tests;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// These are JSON members without braces, to be spliced into a "rect" object. They pin an
    /// element to its parent's lower-left corner, so positions in the tests can be read straight
    /// from the numbers.
    /// </summary>
    private const string AtCorner = """ "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0] """;

    private readonly TestWorld _world = new();
    private readonly TestUI _ui;

    public ControlTests() => _ui = new TestUI(_world);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AButtonAnswersClicksAndReturnOnlyWhileItIsInteractable()
    {
        CanvasGroup group = _ui.Add<CanvasGroup>(new(0, 0, 100, 100));
        Button button = _ui.AddWithImage<Button>(new(0, 0, 100, 100), group);
        int clicks = 0;
        // The first listener throws on purpose: the second must still be called, and the exception
        // must end up in the world's error list, once per click.
        button.onClick.AddListener(() => throw new InvalidOperationException("first listener"));
        button.onClick.AddListener(() => clicks++);

        _ui.Press(50, 50);
        Assert.Equal(button.pressedColor, button.targetGraphic!.Tint);
        _ui.Release();
        // The click left the button selected, so Return counts as a second click.
        _ui.Type(Key.Return);
        Assert.Equal((2, Color.white), (clicks, button.targetGraphic.Tint));
        Assert.Equal(["first listener", "first listener"], _world.TakeErrors());

        group.interactable = false;
        _ui.Click(50, 50);
        Assert.Equal((2, button.disabledColor), (clicks, button.targetGraphic.Tint));

        group.interactable = true;
        // A click beside the button must leave it without the Return key, so the count stays at 2.
        _ui.Click(500, 500);
        _ui.Type(Key.Return);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        SceneObject tabs = _ui.Load($$"""
            { "name": "Tabs", "rect": { {{AtCorner}} },
              "components": [{ "type": "Engine.ToggleGroup" }, { "type": "Engine.RowLayout" }],
              "children": [
                { "name": "A",
                  "components": [{ "type": "Engine.Image" }, { "type": "Engine.Toggle", "group": "", "isOn": true }],
                  "children": [{ "name": "Checkmark", "components": [{ "type": "Engine.Image" }] }] },
                { "name": "B", "components": [{ "type": "Engine.Image" }, { "type": "Engine.Toggle", "group": "" }] }] }
            """);
        Toggle[] toggles = tabs.GetComponentsInChildren<Toggle>();
        List<string> changes = [];
        foreach (Toggle toggle in toggles)
            toggle.onChange.AddListener(isOn => changes.Add($"{toggle.name} {isOn}"));
        Assert.Equal(1, toggles[0].checkmark!.Shade.a);

        // The row puts B at x 100 to 200. The second click hits a toggle that is already on, and
        // the group does not let a click switch it off, so just one pair of changes is heard, with
        // A going off before B goes on.
        _ui.Click(150, 50);
        _ui.Click(150, 50);
        Assert.Equal(["A False", "B True"], changes);
        Assert.Equal(0, toggles[0].checkmark!.Shade.a);

        // While the group is inactive both toggles can be on; on activation it has to settle on
        // one, here A.
        tabs.active = false;
        toggles[0].isOn = true;
        tabs.active = true;
        Assert.False(toggles[1].isOn);

        // Unlike a click, code may switch the last toggle off, and the group then has no current
        // one.
        toggles[0].isOn = false;
        Assert.Null(tabs.GetComponent<ToggleGroup>()!.current);
    }

    [Theory]
    [InlineData("Right", 0, 7.5f)]
    [InlineData("Left", 150, 2.5f)]
    public void ASliderFollowsThePointerAndPlacesItsParts(string direction, float fillX, float dragged)
    {
        Slider slider = _ui.Load($$"""
            { "name": "Volume", "rect": { {{AtCorner}}, "sizeDelta": [200, 20] },
              "components": [{ "type": "Engine.Image" },
                             { "type": "Engine.Slider", "value": 2.5, "maxValue": 10, "direction": "{{direction}}" }],
              "children": [{ "name": "Fill", "rect": { "sizeDelta": [100, 20] } },
                           { "name": "Handle", "rect": { "sizeDelta": [20, 20] } }] }
            """).GetComponent<Slider>()!;
        List<float> values = [];
        slider.onChange.AddListener(values.Add);
        // 2.5 of 10 is a quarter of 200, so the fill is 50 wide. It lies at 0 for "Right" and at
        // 150 for "Left", where values grow from the right edge.
        Assert.Equal(new Rect(fillX, 0, 50, 20), _ui.AreaOf(slider.fill!));

        // Clicking at the mirror image of the handle turns 2.5 into 7.5 in both directions, and
        // one click reports one change.
        _ui.Click(200 - _ui.AreaOf(slider.handle!).center.X, 10);
        Assert.Equal([7.5f], values);

        slider.value = 5;
        // At value 5 the handle's centre is at 100. Pressing 5 to the right of it must not make
        // the handle jump; the offset is kept, so the pointer at 155 puts the centre at 150, which
        // is 7.5 or, for "Left", 2.5. The height of 300 shows that the drag goes on outside the
        // slider.
        _ui.Press(105, 10);
        Assert.Equal(5, slider.value);
        _ui.MoveTo(155, 300);
        Assert.Equal(dragged, slider.value, 0.001f);
        _ui.MoveTo(900, 300);
        Assert.Equal(dragged > 5 ? 10 : 0, slider.value);
    }

    [Fact]
    public void AFlickedListGlidesSpringsBackAndThenRests()
    {
        ScrollView list = LoadList();
        int changes = 0;
        list.onChange.AddListener(_ => changes++);
        Assert.Equal(1, list.verticalPosition);

        _ui.Press(50, 10);
        for (int y = 40; y <= 190; y += 30)
            _ui.MoveTo(60, y);
        // The pointer rose from 10 to 190, so the content follows by 180. The sideways move from
        // 50 to 60 is ignored because the list is not horizontal.
        Assert.Equal(new Vector2(0, 180), list.content!.anchoredPosition);
        _ui.Release();
        _world.Step(5);
        Assert.InRange(list.content.anchoredPosition.Y, 250, 400);

        // The content overflows the viewport by 600 - 200 = 400, and position 0 is that end. Once
        // at rest, a frame must neither allocate nor report a change.
        _world.Step(150);
        Assert.Equal(0, list.verticalPosition, 0.0001f);
        changes = 0;
        Assert.Equal(0, Allocations.Of(() => _world.Step()));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void AListGivesLessPastItsEndAndAPressStopsItsGlide()
    {
        ScrollView list = LoadList();
        _ui.Press(50, 190);
        _ui.MoveTo(50, 90);
        // Pulling 100 past the start moves the content by 50; after the release it returns to 0.
        Assert.Equal(-50, list.content!.anchoredPosition.Y, 0.01f);
        _ui.Release();
        _world.Step(100);
        Assert.Equal(0, list.content.anchoredPosition.Y, 0.01f);

        list.velocity = new Vector2(0, 500);
        _world.Step(5);
        float reached = list.verticalPosition;
        _ui.Press(50, 50);
        _world.Step(5);
        Assert.True(reached < 1);
        Assert.Equal(reached, list.verticalPosition);
    }

    [Fact]
    public void TheWheelAndTheBarScrollTheListAndFollowIt()
    {
        ScrollView list = LoadList();
        UIRect handle = list.verticalBar!.handle!;
        _ui.MoveTo(50, 50);
        _ui.Wheel(-5);
        // Five notches move the content by 200 of its 400 overflow. The handle takes the visible
        // share of the bar, 200 * 200 / 600, and sits in its middle.
        Assert.Equal(0.5f, list.verticalPosition);
        Assert.Equal(100, _ui.AreaOf(handle).center.Y, 0.1f);
        Assert.Equal(200f / 3, handle.rect.height, 0.1f);
        _ui.Wheel(-50);
        Assert.Equal(0, list.verticalPosition);

        // The handle is at the bottom and 66.7 high, which leaves 133.3 of travel on the bar.
        // Dragging it up by 100 gives 100 / 133.3 = 0.75.
        _ui.Press(110, 10);
        _ui.MoveTo(110, 110);
        Assert.Equal(0.75f, list.verticalPosition, 0.001f);
    }

    [Theory]
    [InlineData(400, 355)]
    [InlineData(10, 85)]
    public void ADropDownOpensOverEverythingOnTheSideWithRoom(float y, float secondItemY)
    {
        RectClip clip = _ui.Add<RectClip>(new(0, y, 100, 30));
        DropDown dropDown = _ui.AddWithImage<DropDown>(new(0, 0, 100, 30), clip);
        dropDown.caption = _ui.Add<Text>(new(0, 0, 100, 30), dropDown);
        dropDown.options = ["Low", "Middle", "High"];
        // This button is added last and covers y 50 to 350, so the item at 85 can be clicked only
        // if the open list lies above it. The 30 high clip around the drop-down must not cut the
        // list either.
        Button behind = _ui.AddWithImage<Button>(new(0, 50, 500, 300));
        List<int> heard = [];
        behind.onClick.AddListener(() => heard.Add(-1));
        dropDown.onChange.AddListener(heard.Add);

        _ui.Click(50, y + 15);
        Assert.Equal(4, dropDown.transform.Find("Dropdown List/Viewport/Content")!.childCount);
        // The rows are 30 high. Below a control at 400 the second row spans 340 to 370; above one
        // at 10, whose top is 40, three rows reach 130 and the second spans 70 to 100.
        _ui.Click(50, secondItemY);
        Assert.Equal(("Middle", false), (dropDown.caption.text, dropDown.isOpen));

        _ui.Type(Key.Return);
        Assert.True(dropDown.isOpen);
        // The click that closes the list must not reach the button behind it, so no -1 is recorded
        // here.
        _ui.Click(300, 200);
        Assert.False(dropDown.isOpen);

        // Destroying the control while its list is open must take the list along. The next click
        // then reaches the button, and the root is left with the clip and the button.
        dropDown.Show();
        dropDown.sceneObject.DestroyImmediate();
        _ui.Click(300, 200);
        Assert.Equal([1, -1], heard);
        Assert.Equal(2, _ui.Root.childCount);
    }

    [Fact]
    public void ControlsOfNoSizeKeepSoundValues()
    {
        ScrollView list = LoadList();
        Slider slider = _ui.Add<Slider>(new(300, 0, 0, 0));
        // The child image gives the slider of no size something to click, which forces it to work
        // out a value along a length of zero.
        _ui.Add<Image>(new(0, 0, 50, 50), slider);
        _ui.Click(310, 10);
        list.rect.sizeDelta = new Vector2(0, -10);
        list.content!.sceneObject.Destroy();
        _world.Step(3);
        Assert.Equal((0, 1), (slider.value, list.verticalPosition));
    }

    /// <summary>A viewport 200 high on content 600 high, with a bar to its right.</summary>
    private ScrollView LoadList()
    {
        SceneObject list = _ui.Load($$"""
            { "name": "List", "rect": { {{AtCorner}}, "sizeDelta": [100, 200] },
              "components": [{ "type": "Engine.Image" },
                             { "type": "Engine.ScrollView", "horizontal": false, "verticalBar": "Bar" }],
              "children": [
                { "name": "Viewport", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
                  "children": [
                    { "name": "Content", "rect": { "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1] },
                      "components": [{ "type": "Engine.ColumnLayout" }, { "type": "Engine.ContentFitter" }],
                      "children": [{ "name": "Row", "rect": { "sizeDelta": [100, 600] } }] }] },
                { "name": "Bar", "rect": { {{AtCorner}}, "anchoredPosition": [100, 0], "sizeDelta": [20, 200] },
                  "components": [{ "type": "Engine.Image" }, { "type": "Engine.ScrollBar", "direction": "Up" }],
                  "children": [{ "name": "Handle", "rect": { "sizeDelta": [20, 20] } }] }] }
            """);
        // The content gets its height of 600 from the layout, so a frame has to pass before a test
        // can scroll.
        _world.Step();
        return list.GetComponent<ScrollView>()!;
    }
}
