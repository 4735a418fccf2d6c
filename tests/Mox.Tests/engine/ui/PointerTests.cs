/*
 * Checks which object receives a pointer event, how presses turn into drags, and what counts as
 * being under the pointer. Listen creates an image with listeners that append "name kind" to
 * _heard, and Heard returns that log and empties it, so an assertion covers the events since the
 * previous one. Other tests skip events and ask HitAt directly for the topmost object at a point.
 */
namespace Mox.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TestUI _ui;
    private readonly List<string> _heard = [];

    public PointerTests() => _ui = new TestUI(_world);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnEventGoesToTheNearestObjectThatReceivesIt()
    {
        PointerTrigger panel = Listen("panel", new(0, 0, 400, 400), null, UIEventKind.Click, UIEventKind.Wheel);
        PointerTrigger item = Listen(
            "item", new(0, 0, 100, 100), panel, UIEventKind.Press, UIEventKind.Release, UIEventKind.Click);
        // This image has no listeners. It is the one hit at (15, 15), and the events climb from it
        // to the nearest ancestor that listens: the item for the click, the panel for the wheel.
        _ui.Add<Image>(new(10, 10, 20, 20), item);

        _ui.Click(15, 15);
        _ui.Wheel(1);
        Assert.Equal("item Press, item Release, item Click, panel Wheel", Heard());

        _ui.Press(15, 15);
        _ui.MoveTo(200, 200);
        _ui.Release();
        // The release goes to the object that was pressed, wherever the pointer is by then, and
        // without a click for the item or the panel.
        Assert.Equal("item Press, item Release", Heard());
    }

    [Fact]
    public void ADragBeginsPastTheThresholdAndTakesThePressOver()
    {
        PointerTrigger list = Listen(
            "list", new(0, 0, 200, 200), null, UIEventKind.DragBegin, UIEventKind.Drag, UIEventKind.DragEnd);
        Listen("item", new(0, 0, 100, 100), list, UIEventKind.Press, UIEventKind.Release, UIEventKind.Click);
        Listen("bin", new(300, 0, 100, 100), null, UIEventKind.Drop);
        Vector2 travelled = default;
        list.On(UIEventKind.Drag).AddListener(pointer => travelled += pointer.delta);

        _ui.Press(50, 50);
        // Five units stay below the threshold, so this is still a click; fifteen, further down,
        // begin a drag.
        _ui.MoveTo(55, 50);
        _ui.Release();
        Assert.Equal("item Press, item Release, item Click", Heard());

        _ui.Press(50, 50);
        _ui.MoveTo(55, 50);
        _ui.MoveTo(65, 50);
        _ui.MoveTo(350, 60);
        _ui.Release();
        // When the list starts to drag, the item gets its release early and no click. On letting
        // go, the object under the pointer hears the drop before the list hears the end.
        Assert.Equal("item Press, item Release, list DragBegin, list Drag, list Drag, bin Drop, list DragEnd", Heard());
        // The sum is the whole way from (50, 50) to (350, 60), so the first drag event includes
        // the distance covered before the threshold.
        Assert.Equal(new Vector2(300, 10), travelled);
    }

    [Fact]
    public void HoveringFollowsThePointerAndWhatAppearsUnderIt()
    {
        UIEventKind[] hover = [UIEventKind.PointerEnter, UIEventKind.PointerLeave];
        PointerTrigger panel = Listen("panel", new(0, 0, 400, 400), null, hover);
        Listen("item", new(0, 0, 100, 100), panel, hover);

        _ui.MoveTo(50, 50);
        // The panel is still under the pointer here, so just the item is left. The panel's own
        // leave comes when the cover appears, without any movement.
        _ui.MoveTo(200, 200);
        Listen("cover", new(0, 0, 400, 400), null, hover);
        _world.Step(2);
        Assert.Equal(
            "item PointerEnter, panel PointerEnter, item PointerLeave, panel PointerLeave, cover PointerEnter",
            Heard());
    }

    [Theory]
    [InlineData(UIEventKind.PointerEnter)]
    [InlineData(UIEventKind.Press)]
    [InlineData(UIEventKind.DragBegin)]
    [InlineData(UIEventKind.Drag)]
    [InlineData(UIEventKind.Release)]
    [InlineData(UIEventKind.Drop)]
    public void DestroyingTheObjectInAnyOfItsEventsLeavesNoStuckPress(UIEventKind fatal)
    {
        Listen("behind", new(0, 0, 200, 200), null, UIEventKind.Click);
        PointerTrigger doomed = Listen("doomed", new(0, 0, 200, 200), null, Enum.GetValues<UIEventKind>());
        // The object destroys itself inside the event under test, so the input code has to go on
        // with a target that vanished in mid-gesture.
        doomed.On(fatal).AddListener(_ => doomed.sceneObject.DestroyImmediate());

        _ui.Press(50, 50);
        _ui.MoveTo(100, 100);
        _ui.MoveTo(110, 110);
        _ui.Release();
        // This also proves that the event in question was raised at all during the gesture.
        Assert.False(doomed.IsAlive);

        _heard.Clear();
        _ui.Click(50, 50);
        // A press still held for the destroyed object would disturb this click; it must reach the
        // object behind as usual.
        Assert.Equal("behind Click", Heard());
    }

    [Fact]
    public void AnObjectSwitchedOffInMidDragStillHearsTheEnd()
    {
        PointerTrigger item = Listen(
            "item", new(0, 0, 99, 99), null, UIEventKind.Release, UIEventKind.Drag, UIEventKind.DragEnd);
        _ui.Press(10, 10);
        _ui.MoveTo(50, 50);
        item.sceneObject.active = false;
        _ui.MoveTo(60, 60);
        _ui.Release();
        // The item is both pressed and dragged, so it keeps its press while dragging. Inactive, it
        // hears no second drag, but it still gets the release and the end it needs to clean up
        // after itself.
        Assert.Equal("item Drag, item Release, item DragEnd", Heard());
    }

    [Fact]
    public void TheTopmostGraphicThatTakesThePointerIsHit()
    {
        var area = new Rect(0, 0, 100, 100);
        PointerRaycaster raised = _ui.AddWithImage<PointerRaycaster>(area, name: "raised");
        Canvas raisedCanvas = raised.GetComponent<Canvas>()!;
        (raisedCanvas.overrideSorting, raisedCanvas.sortingOrder) = (true, 1);
        _ui.Add<Image>(area, name: "back");
        _ui.AddWithImage<LeftHalfOnly>(area, name: "filtered");
        RectClip clip = _ui.Add<RectClip>(area);
        _ui.Add<Image>(new(0, 0, 500, 500), clip, "clipped");
        CanvasGroup group = _ui.Add<CanvasGroup>(area);
        _ui.Add<Image>(area, group, "grouped");
        Image front = _ui.Add<Image>(area, name: "front");

        Assert.Equal("raised", HitAt(75));
        raised.enabled = false;
        Assert.Equal("front", HitAt(75));
        front.takesPointer = false;
        Assert.Equal("grouped", HitAt(75));
        group.takesPointer = false;
        // The image is 500 wide, but its clip ends at 100, so at 150 nothing is hit.
        Assert.Equal(("clipped", null), (HitAt(75), HitAt(150)));
        // Scaled to no width, the clip lets nothing below it be hit, and the search goes on to the
        // graphics behind.
        clip.transform.localScale = new Vector3(0, 1, 1);
        Assert.Equal(("filtered", "back"), (HitAt(25), HitAt(75)));
        _ui.Canvas.enabled = false;
        Assert.Null(HitAt(75));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraCanvasKeepsItsPixelsThroughAResizeAndHidesByLayer(bool orthographic)
    {
        Camera camera = new SceneObject().AddComponent<Camera>();
        (camera.orthographic, camera.cullingMask) = (orthographic, 1 << Layers.Find("UI"));
        (camera.transform.position, camera.transform.eulerAngles) = (new Vector3(3, 4, 5), new Vector3(10, 20, 30));
        (_ui.Canvas.camera, _ui.Canvas.referenceSize) = (camera, new Vector2(1280, 720));
        Canvas view = _ui.Add<Canvas>(new(0, 0, 1, 1));
        Image image = _ui.Add<Image>(new(100, 0, 100, 100), view, "image");

        Screen.SetResolution(640, 360, false);
        _world.Step();
        // 640 by 360 is half the reference size, so the image from 100 to 200 covers pixels 50 to
        // 100. Screen point (70, 10) is (140, 20) on the canvas, which is (-10, -30) from the
        // image's centre at (150, 50).
        Assert.Equal(0.5f, view.scaleFactor);
        Assert.Equal((null, "image", "image", null), (HitAt(49), HitAt(51), HitAt(99), HitAt(101)));
        Near.Equal(new Vector2(-10, -30), image.rect.ScreenToLocal(new Vector2(70, 10), camera), 0.01f);

        view.sceneObject.AddComponent<PointerRaycaster>();
        view.overrideSorting = true;
        Assert.Equal("image", HitAt(75));
        // The layer is changed on the canvas alone, not on the image. As the camera's mask does
        // not include it, the whole canvas stops being hit.
        view.sceneObject.layer = Layers.Find("UIHide");
        Assert.Null(HitAt(75));
    }

    [Fact]
    public void AClickThatClosesAViewStillCountsAsOneOnTheUI()
    {
        Button button = _ui.AddWithImage<Button>(new(0, 0, 100, 100));
        button.onClick.AddListener(() => button.sceneObject.active = false);

        _ui.MoveTo(150, 50);
        Assert.False(UIInput.pointerIsOverUI);
        _ui.Click(50, 50);
        // The button is already gone, but game code that checks in the same frame must still see
        // the click as taken by the UI. The next frame finds nothing under the pointer.
        Assert.True(UIInput.pointerIsOverUI);
        _world.Step();
        Assert.False(UIInput.pointerIsOverUI);
    }

    private static string? HitAt(float x) => UIInput.ObjectAt(new Vector2(x, 25))?.name;

    private PointerTrigger Listen(string name, Rect area, Component? parent, params UIEventKind[] kinds)
    {
        PointerTrigger trigger = _ui.AddWithImage<PointerTrigger>(area, parent, name);
        foreach (UIEventKind kind in kinds)
            trigger.On(kind).AddListener(_ => _heard.Add($"{name} {kind}"));
        return trigger;
    }

    private string Heard()
    {
        string heard = string.Join(", ", _heard);
        _heard.Clear();
        return heard;
    }

    private sealed class LeftHalfOnly : UIComponent
    {
        /// <summary>
        /// Local x is measured from the pivot in the middle of the area, so points left of the
        /// centre are accepted and the others fall through to what lies behind.
        /// </summary>
        internal override bool AllowsHit(Vector2 screenPoint, Camera? camera) =>
            rect.ScreenToLocal(screenPoint, camera).X < 0;
    }
}
