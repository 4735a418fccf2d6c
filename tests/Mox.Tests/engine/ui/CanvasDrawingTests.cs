/*
 * Draws small UI scenes on a 64 by 64 stage and checks the resulting pixels, the number of draw
 * calls and the work and objects that remain afterwards. A test builds graphics under the root
 * canvas through _ui, then either calls _stage.Draw() and reads the returned picture, or runs
 * frames with Step and compares counters. xUnit creates a new instance for each test case, so
 * cases share neither stage nor canvas, and Dispose closes the stage.
 */
namespace Mox.Tests;

public sealed class CanvasDrawingTests : IDisposable
{
    private readonly Stage _stage = new(64, 64);
    private readonly TestUI _ui;

    public CanvasDrawingTests() => _ui = new TestUI(_stage);

    private int DrawCalls => _stage.World.Rendering.DrawCalls;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnImageFillsItsRectangleUpright(bool byCamera)
    {
        _ui.Canvas.camera = byCamera ? _stage.Camera : null;
        _ui.Canvas.referenceSize = new Vector2(640, 640);
        _ui.Add<Image>(new(0, 0, 640, 640)).sprite = new Sprite(Stage.Corners());
        Stage.AssertShowsCorners(_stage.Draw());
    }

    [Fact]
    public void LaterGraphicsCoverEarlierOnesAcrossTexturesAndBatches()
    {
        Color[] colors = [.. Enumerable.Range(0, 20).Select(i => new Color(i / 20f, 1 - i / 20f, i % 2))];
        for (int i = 0; i < colors.Length; i++)
        {
            var texture = new Texture(1, 1);
            texture.SetPixel(0, 0, colors[i]);
            _ui.Add<RawImage>(new(i * 3, 0, 64, 64)).texture = texture;
        }

        Picture picture = _stage.Draw();
        // Image i + 1 starts three pixels further right, so image i shows at least in columns i *
        // 3 to i * 3 + 2 and the sample takes the middle one. Twenty textures in three draw calls
        // mean that a change of texture does not by itself end a batch.
        Assert.All(colors, (color, i) => Near.Equal(color, picture[i * 3 + 1, 32]));
        Assert.Equal(3, DrawCalls);
    }

    [Fact]
    public void CanvasesAndRenderersAreOrderedTogether()
    {
        _ui.Canvas.camera = _stage.Camera;
        Image nested = _ui.Add<Image>(new(0, 0, 64, 64));
        nested.color = Color.red;
        Canvas canvas = nested.sceneObject.AddComponent<Canvas>();
        canvas.sortingOrder = 2;
        _ui.Add<Image>(new(0, 0, 64, 64)).color = Color.green;
        // The order of 2 has no effect yet: without overrideSorting the nested canvas is drawn at
        // its place in the parent, where the later green image covers it.
        Near.Equal(Color.green, _stage.Draw().Center);

        _stage.Add(Stage.Paint(Color.blue, "Sprites/Default")).sortingOrder = 1;
        Near.Equal(Color.blue, _stage.Draw().Center);
        // From here the canvas's 2 is compared with the renderer's 1, so red comes out on top.
        canvas.overrideSorting = true;
        Near.Equal(Color.red, _stage.Draw().Center);

        canvas.sceneObject.layer = 8;
        _stage.Camera.cullingMask = ~(1 << 8);
        Near.Equal(Color.blue, _stage.Draw().Center);
    }

    [Fact]
    public void NestedClipsCutWhatIsBelowThemAndNothingElse()
    {
        RectClip outer = _ui.Add<RectClip>(new(10, 10, 30, 30));
        RectClip inner = _ui.Add<RectClip>(new(20, 20, 30, 30), outer);
        _ui.Add<Image>(new(-99, -99, 999, 999), inner).color = Color.red;
        _ui.Add<Image>(new(0, 0, 5, 5)).color = Color.green;
        Picture picture = _stage.Draw();
        // The inner clip is placed relative to the outer one and so spans 30 to 60, while the
        // outer spans 10 to 40. They share 30 to 40 on both axes, which is 10 * 10 = 100 pixels.
        // The green image is outside both clips and keeps its 5 * 5 = 25.
        Assert.Equal(
            (100, 25), (picture.Count(pixel => pixel == Color.red), picture.Count(pixel => pixel == Color.green)));
        Near.Equal(Color.red, picture[30, 30]);

        inner.enabled = false;
        Assert.Equal(900, _stage.Draw().Count(pixel => pixel == Color.red));
        // A clip of negative width must hide its content, not turn inside out.
        outer.rect.sizeDelta = new Vector2(-5, 30);
        Assert.Equal(0, _stage.Draw().Count(pixel => pixel == Color.red));
    }

    [Theory]
    [InlineData(0.25f, 0, false, "G")]
    [InlineData(0.25f, 0, true, "R")]
    [InlineData(0.75f, 270, false, "RGW")]
    [InlineData(0.5f, -180, true, "GW")]
    public void ARadialFillSweepsFromItsStart(float amount, float start, bool reverse, string shown)
    {
        Image image = _ui.Add<Image>(new(0, 0, 64, 64));
        image.sprite = new Sprite(Stage.Corners());
        (image.fillShape, image.fillAmount, image.fillStartAngle, image.fillReverse) =
            (FillShape.Radial, amount, start, reverse);

        Picture picture = _stage.Draw();
        // The sweep passes red, green, white and blue in that order, with angle 0 between red and
        // green. Three quarters from 270 therefore show red, green and white. A shown quarter must
        // fill its 32 by 32 pixels exactly.
        foreach ((char name, Color color) in "RGBW".Zip([Color.red, Color.green, Color.blue, Color.white]))
            Assert.Equal(shown.Contains(name) ? 32 * 32 : 0, picture.Count(pixel => pixel == color));
    }

    [Fact]
    public void GroupsFadeMaterialsApplyAndDestroyedAssetsLeaveAPlainRectangle()
    {
        CanvasGroup outer = _ui.Add<CanvasGroup>(default), inner = _ui.Add<CanvasGroup>(default, outer);
        Image image = _ui.Add<Image>(new(0, 0, 64, 64), inner);
        image.sprite = new Sprite(Stage.Corners());
        outer.alpha = inner.alpha = 0.5f;
        // Nested alphas multiply: 0.5 * 0.5 leaves a quarter of the red over black.
        Near.Equal(new Color(0.25f, 0, 0), _stage.Draw()[16, 48]);

        outer.enabled = inner.enabled = false;
        image.material = new Material(Shader.Find("Mox/UIGrey")!);
        // 0.299 is the usual weight of red in a luminance sum, so the pure red corner turns into
        // this grey.
        Near.Equal(new Color(0.299f, 0.299f, 0.299f), _stage.Draw()[16, 48]);

        image.material.DestroyImmediate();
        Near.Equal(Color.red, _stage.Draw()[16, 48]);
        image.sprite.texture.DestroyImmediate();
        image.sprite.DestroyImmediate();
        Near.Equal(Color.white, _stage.Draw()[16, 48]);
    }

    [Fact]
    public void ALargeViewIsOneDrawCallAndCostsNothingWhileStill()
    {
        UISystem system = _stage.World.UI;
        Text[] labels = _ui.AddCrowd().GetComponentsInChildren<Text>();
        // Two frames let the new labels settle, so that the counters read next are a steady
        // baseline.
        _stage.Step(2);
        int meshes = system.MeshesFilled, writes = _ui.Canvas.Geometry.ItemsWritten;

        Assert.Equal(0, Allocations.Of(() => _stage.Step()));
        labels[250].text = "12";
        _stage.Step();
        Assert.Equal((1, meshes + 1, writes + 1), (DrawCalls, system.MeshesFilled, _ui.Canvas.Geometry.ItemsWritten));
    }

    [Fact]
    public void AClosedViewLeavesNothingBehind()
    {
        // A local function keeps the view's references out of the test's own frame, where a live
        // local could stop the collector from freeing the view.
        WeakReference OpenAndClose()
        {
            Canvas view = _ui.AddWithImage<PointerRaycaster>(new(0, 0, 64, 64)).GetComponent<Canvas>()!;
            view.overrideSorting = true;
            _ui.AddWithImage<Button>(default, _ui.Add<GridLayout>(new(0, 0, 64, 64), view));
            _ui.Click(10, 10);
            view.sceneObject.Destroy();
            _stage.Step(2);
            return new WeakReference(view.sceneObject);
        }

        // The first round creates whatever GL objects outlive a view by design, so the count after
        // it is the baseline for the second.
        OpenAndClose();
        int objects = _stage.Screen.CountGlObjects();
        WeakReference closed = OpenAndClose();
        GC.Collect();
        Assert.Equal((false, objects), (closed.IsAlive, _stage.Screen.CountGlObjects()));
    }
}
