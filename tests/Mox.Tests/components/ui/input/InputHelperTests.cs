/*
 * Tests the components that react to pointers, fills, toggles and drop-downs, all on a TestUI in a
 * plain TestWorld. Objects come from a JSON template or from Add calls, and input is given in
 * screen pixels. Most expectations follow from the rectangles: a point's distance from the
 * object's middle decides whether it hits.
 */
using Mox.CPNT;

namespace Mox.Tests;

/// <summary>A loaded template is 100 by 100 in the middle of the screen, at (640, 360).</summary>
public sealed class InputHelperTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TestUI _ui;

    public InputHelperTests() => _ui = new TestUI(_world);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APressScalesItsObjectAndShowsAnotherUntilItEndsAnywhere()
    {
        SceneObject button = _ui.Load("""
            { "name": "Button", "rect": {}, "transform": { "scale": [2, 2, 1] },
              "components": [{ "type": "Engine.Image" }, { "type": "Mox.CPNT.UIDownAnim", "show": "Glow" }],
              "children": [{ "name": "Glow" }] }
            """);
        SceneObject glow = button.transform.GetChild(0).sceneObject;
        Assert.False(glow.active);

        // Pressing multiplies the object's own scale by 0.9, z included: 2 becomes 1.8 and 1
        // becomes 0.9.
        _ui.Press(640, 360);
        Assert.Equal((new Vector3(1.8f, 1.8f, 0.9f), true), (button.transform.localScale, glow.active));
        // The release happens far outside the button, and must still restore the scale and hide
        // the child.
        _ui.MoveTo(0, 0);
        _ui.Release();
        Assert.Equal((new Vector3(2, 2, 1), false), (button.transform.localScale, glow.active));
    }

    [Fact]
    public void APolygonLimitsTheHitsOfItsGraphic()
    {
        SceneObject shape = _ui.Load("""
            { "name": "Shape", "rect": {}, "components": [
              { "type": "Engine.Image" }, { "type": "Mox.CPNT.UIPolygonTouch" },
              { "type": "Engine.PolygonCollider", "points": [[-50, -50], [50, -50], [-50, 50]] }] }
            """);
        // Relative to the middle this is (-10, -10), inside the triangle. The next point, (10,
        // 10), is inside the rectangle but beyond the slanted side.
        Assert.Same(shape, UIInput.ObjectAt(new Vector2(630, 350)));
        Assert.Null(UIInput.ObjectAt(new Vector2(650, 370)));

        // Without its collider the shape is hit nowhere; it does not fall back to the whole
        // rectangle.
        shape.GetComponent<PolygonCollider>()!.DestroyImmediate();
        Assert.Null(UIInput.ObjectAt(new Vector2(630, 350)));
    }

    /// <summary>
    /// A quarter of the width of 200 is -100 + 50 = -50, and of the height of 40 is -20 + 10 = -10.
    /// A radial fill has no straight edge to follow, so the marker stays at (5, 5), where it was
    /// placed.
    /// </summary>
    [Theory]
    [InlineData(FillShape.Horizontal, -50, 0)]
    [InlineData(FillShape.Vertical, 0, -10)]
    [InlineData(FillShape.Radial, 5, 5)]
    public void AMarkerRidesTheEdgeOfAFill(FillShape shape, float x, float y)
    {
        var rider = _ui.AddWithImage<UIImageFillPoint>(new Rect(0, 0, 200, 40));
        Image bar = rider.GetComponent<Image>()!;
        (bar.fillShape, bar.fillAmount) = (shape, 0.25f);
        (rider.point, rider.changeAlpha) = (_ui.Add<Image>(new Rect(100, 20, 10, 10), bar).transform, true);
        _world.Step();

        Near.Equal(new Vector3(x, y, 0), rider.point.localPosition);
        Assert.Equal(0.25f, rider.point.GetComponent<CanvasGroup>()!.alpha);
    }

    /// <summary>
    /// With neither flag the image is visible in both states. onShow alone ties it to the toggle
    /// being on, and adding onHide reverses that.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    public void AGraphicFollowsAToggle(bool onShow, bool onHide, bool showsWhenOff, bool showsWhenOn)
    {
        var look = _ui.Add<UIToggleExt>(new Rect(0, 0, 100, 100));
        Toggle toggle = _ui.Add<Toggle>(default, look);
        Image image = _ui.Add<Image>(default);
        (look.target, look.onShow, look.onHide) = (image, onShow, onHide);
        (look.onColor, look.offColor, look.onSprite) = (Color.green, Color.red, new Sprite(Stage.Corners()));
        // The look is applied in a step at first; later changes of the toggle take effect at once.
        _world.Step();
        Assert.Equal((Color.red, null, showsWhenOff), (image.color, image.sprite, image.enabled));

        toggle.isOn = true;
        Assert.Equal((Color.green, look.onSprite, showsWhenOn), (image.color, image.sprite, image.enabled));

        look.DestroyImmediate();
        // The component has to take its listener off the toggle, which outlives it.
        Assert.True(toggle.onChange.IsEmpty);
    }

    /// <summary>
    /// The rows below the box have their middles at 285 and 255. Picking the current option again,
    /// at 285, reports hide twice, and with alwaysCallback the value before each. A click elsewhere
    /// reports no value.
    /// </summary>
    [Theory]
    [InlineData(false, 255, "show 1 hide")]
    [InlineData(false, 285, "show hide hide")]
    [InlineData(true, 285, "show 0 hide 0 hide")]
    [InlineData(true, 600, "show hide")]
    public void ADropDownReportsItsListAndWhatIsPicked(bool alwaysCallback, float y, string expected)
    {
        var dropDown = _ui.AddWithImage<UIDropDown>(new Rect(0, 300, 100, 30));
        (dropDown.options, dropDown.alwaysCallback) = (["Low", "High"], alwaysCallback);
        List<string> heard = [];
        (dropDown.OnShow, dropDown.OnHide) = (() => heard.Add("show"), () => heard.Add("hide"));
        dropDown.onChange.AddListener(value => heard.Add($"{value}"));

        _ui.Click(50, 315);
        _ui.Click(50, y);
        Assert.Equal((expected, false), (string.Join(' ', heard), dropDown.isOpen));
    }
}
