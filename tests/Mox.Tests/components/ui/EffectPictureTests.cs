/*
 * Judges UI effects by the pixels they leave on a 64 by 64 screen. The constructor puts a black
 * image behind everything, so black in a picture means that nothing was drawn there. Each test
 * adds its graphic on top, draws through the stage and counts or compares colours. Two tests also
 * send pointer input, to show that what is hit agrees with what is seen.
 */
using Mox.CPNT;

namespace Mox.Tests;

public sealed class EffectPictureTests : IDisposable
{
    private static readonly Rect WholeScreen = new(0, 0, 64, 64);

    private readonly Stage _stage = new();
    private readonly TestUI _ui;

    public EffectPictureTests()
    {
        _ui = new TestUI(_stage);
        _ui.Add<Image>(WholeScreen).color = Color.black;
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void ACutoutShowsItsSpriteAroundAHoleThatThePointerFallsThrough(float border)
    {
        UICutoutImage mask = _ui.Load("""
            { "name": "Mask", "rect": { "sizeDelta": [64, 64] },
              "components": [{ "type": "Mox.CPNT.UICutoutImage", "inRect": [0, 0, 1, 1] }] }
            """).GetComponent<UICutoutImage>()!;
        // The rectangle given in the template does not survive loading: the hole is 100 by 100
        // around the middle until SetInRect is called.
        Assert.Equal(new Rect(-50, -50, 100, 100), mask.inRect);

        mask.sprite = new Sprite(Stage.Corners()) { border = new Vector4(border) };
        // Takes the middle of the hole, measured from the middle of the mask, and its size. On the
        // screen that is x from 31 to 41 and y from 22 to 42, so the pointer at x = 40 falls
        // through and at x = 30 hits the mask.
        mask.SetInRect(new Vector2(4, 0), new Vector2(10, 20));
        Picture picture = _stage.Draw();

        Stage.AssertShowsCorners(picture);
        Assert.Equal(10 * 20, picture.Count(color => color == Color.black));
        Assert.NotSame(mask.sceneObject, UIInput.ObjectAt(new Vector2(40, 32)));
        Assert.Same(mask.sceneObject, UIInput.ObjectAt(new Vector2(30, 32)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryPixelOfALinkInTheBuiltInFontReportsThatLink(float scale)
    {
        // At scale 2 the canvas has 32 units for 64 pixels, so hits must be converted from screen
        // to canvas units. The text's offset of 0.3 also keeps it off whole pixels.
        _ui.Canvas.referenceSize = WholeScreen.size / scale;
        UIEText text = _ui.Add<UIEText>(new Rect(0.3f, 0.3f, 31, 31));
        text.fontSize = 12;
        ELinkData[] links = [new("go", Color.red) { drawLine = false }, new("好", Color.blue) { drawLine = false }];
        text.SetEText("go x\n好 j", links);
        Picture picture = _stage.Draw();

        int heard;
        // The links carry no tag of their own, so they report their positions counted from 1. Zero
        // stands for no report.
        text.OnLinkClick = tag => heard = tag;
        HashSet<(int Drawn, int Heard)> outcomes = [];
        for (int i = 0; i < 64 * 64; i++)
        {
            Color ink = picture[i % 64, i / 64];
            var pointer = new PointerEvent { position = new Vector2(i % 64 + 0.5f, i / 64 + 0.5f) };
            heard = 0;
            UIInput.Send(text.sceneObject, UIEventKind.Press, pointer);
            UIInput.Send(text.sceneObject, UIEventKind.Release, pointer);
            // Green is tested first because the white of plain text contains red too. Testing for
            // above zero also sorts the half-covered pixels at a glyph's edge.
            if (ink != Color.black)
                outcomes.Add((ink.g > 0 ? 0 : ink.r > 0 ? 1 : 2, heard));
        }

        // The set must hold just these three pairs: one pixel reporting a wrong link, or none,
        // would add a fourth.
        Assert.Equal([(0, 0), (1, 1), (2, 2)], outcomes.Order());
    }

    [Fact]
    public void AnOutlineSurroundsAGlyphAtItsFullWidth()
    {
        Text text = _ui.Add<Text>(WholeScreen);
        (text.font, text.fontSize, text.text, text.alignment) = (TestFont.Create(), 50, "a", Alignment.MiddleCenter);
        text.material = new Material(Shader.Find("Mox/UIOutline")!);
        text.material.SetColor("_OutlineColor", Color.red);
        text.sceneObject.AddComponent<UIOutLine>().effectDistance = new Vector2(4, 2);

        Picture picture = _stage.Draw();
        // The white glyph is a solid block of 15 by 25. The outline is red, without green, so this
        // count shows that it does not cover the glyph.
        Assert.Equal(15 * 25, picture.Count(color => color.g > 0.9f));
        // A row through the middle crosses the outline on both sides, 4 pixels each; the column
        // below meets 2 above and 2 beneath.
        Assert.Equal(2 * 4, Enumerable.Range(0, 64).Count(x => picture[x, 32] == Color.red));
        Assert.Equal(2 * 2, Enumerable.Range(0, 64).Count(y => picture[32, y] == Color.red));
    }

    [Fact]
    public void AFlowLightCrossesASpriteOfAnAtlasUntilItIsDisabled()
    {
        Image image = _ui.Add<Image>(WholeScreen);
        var light = image.sceneObject.AddComponent<UIFlowLight>();
        Assert.Null(image.material);

        // A single green pixel of the larger texture, so the light has to cross the sprite's own
        // area and not the texture's.
        image.sprite = new Sprite(Stage.Corners(), new Rect(1, 1, 1, 1));
        light.color = Color.red;
        light.SetShader();
        Material material = image.material!;
        int first = BrightestAfter(0.8);
        Assert.InRange(first, 10, 30);
        // Half a second carries the light about half the screen's 64 pixels.
        Assert.InRange(BrightestAfter(0.5) - first, 30, 36);

        light.enabled = false;
        // Disabling restores the plain sprite, while the material lives on until the component is
        // destroyed.
        Assert.Equal(0, _stage.Draw().Count(color => color != Color.green));
        light.DestroyImmediate();
        Assert.False(material.IsAlive);

        int BrightestAfter(double seconds)
        {
            _stage.Step((int)(seconds * 10), 0.1);
            Picture picture = _stage.Screen.Capture();
            // Looks for the brightest pair of pixels two apart. Near the right edge the second one
            // is held at 63 to stay inside the picture.
            return Enumerable.Range(0, 64).MaxBy(x => picture[x, 32].r + picture[Math.Min(x + 2, 63), 32].r);
        }
    }

    [Fact]
    public void FramesFillTheImageInReadingOrderAtTheirRate()
    {
        Color[] cells = [Color.red, Color.green, Color.blue, Color.white];
        // The cells lie inside a larger texture at (5, 1), and y counts upwards, so the first row
        // of the reading order is y = 2.
        var atlas = new Texture(8, 4);
        foreach ((int i, Color color) in cells.Index())
            atlas.SetPixel(5 + i % 2, 2 - i / 2, color);
        Image image = _ui.Add<Image>(WholeScreen);
        image.sprite = new Sprite(atlas, new Rect(5, 1, 2, 2));
        var frames = image.sceneObject.AddComponent<UIImageFrame>();
        (frames.row, frames.col, frames.frameRate) = (2, 2, 30);

        // A rate of 30 holds a cell for two draws, and after 2 * 2 cells the count starts again.
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3, 0, 0, 1], Play(11));
        frames.End();
        Assert.Equal([1, 1, 1], Play(3));
        // At rate zero Begin still goes back to the first cell, which then stays.
        frames.frameRate = 0;
        frames.Begin();
        Assert.Equal([0, 0, 0], Play(3));

        // Opposite corners of the screen must show the same colour, or the result is -1: the cell
        // has to fill the whole image.
        int[] Play(int count) => [.. Enumerable.Range(0, count).Select(_ => _stage.Draw())
            .Select(picture => Array.FindIndex(cells, cell => picture[0, 0] == cell && picture[63, 63] == cell))];
    }
}
