/*
 * Checks labels and text meshes together with the font atlas they share: the built-in font,
 * imported fonts, sharpness at several canvas scales, and an atlas that grows, is emptied or is
 * too small. AddLabel puts a label on the common canvas, and a step of the world fills its mesh.
 * The tests then read the quads and their ink from the atlas through Glyphs.
 */
namespace Mox.Tests;

public sealed class TextTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Initializers run from top to bottom, so the world exists before the canvas is made.
    /// </summary>
    private readonly Canvas _canvas = new SceneObject("Canvas").AddComponent<Canvas>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ATextWithoutAFontShowsLatinChineseAndTheBlockInTheBuiltInOne()
    {
        Text label = AddLabel("a中\u2588");
        _world.Step();

        Assert.Same(BuiltIn.Load<Font>("Arial.ttf"), label.font);
        byte[][] ink = [.. Glyphs.Of(label).Select(quad => Glyphs.InkOf(label.font.texture, quad.Uv).ToArray())];
        Assert.All(ink, glyph => Assert.Contains(glyph, coverage => coverage > 200));
        Assert.All(ink[2], coverage => Assert.Equal(255, coverage));
        // The advance is a fraction of the font size, so a Chinese character is as wide as the
        // size.
        Assert.Equal(14, label.font.Find('中', 14, FontStyle.Normal)!.Advance * 14, 0.01f);
        // Characters without ink have quads with a default Uv, which lies in this corner. It must
        // stay clear or spaces would show.
        Assert.Equal(0, label.font.texture.GetPixel(0, 0).a);
    }

    [Fact]
    public void AFontFileIsImportedAndATextOutlivesIt()
    {
        _world.Write("Data/Resources/Test.ttf", TestFont.File);
        _world.Write("Data/Resources/Broken.otf", "not a font");
        Text label = AddLabel("abc 你\nd");
        (label.font, label.fontSize) = (BuiltIn.Load<Font>("Test")!, 20);
        _world.Step();
        // The first line has four characters of 10 and one of 20, and two lines are 40 high.
        Assert.Equal((60, 40), (label.preferredWidth, label.preferredHeight));

        label.font.DestroyImmediate();
        _world.Step();
        // A label whose font is destroyed goes over to the built-in one in the next frame.
        Assert.Same(Font.builtIn.texture, label.mainTexture);
        Assert.Contains(Glyphs.InkOf(label), coverage => coverage > 200);

        Assert.Null(BuiltIn.Load<Font>("Broken"));
        // Exactly one error also means that the good font file raised none.
        Assert.Contains("Broken.otf", Assert.Single(_world.TakeErrors()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.25f)]
    [InlineData(2)]
    public void ATexelCoversOnePixelAndTheLayoutIsTheSameAtEveryScale(float scale)
    {
        Text label = AddLabel("Evenly spaced, 你好");
        label.alignment = Alignment.MiddleCenter;
        float width = label.preferredWidth;
        // At a scale of 1.25 the reference is 1024 by 576, so one canvas unit covers 1.25 pixels.
        _canvas.referenceSize = new Vector2(1280, 720) / scale;
        _world.Step();

        Assert.Equal(width, label.preferredWidth);
        foreach (Glyphs.Quad quad in Glyphs.Of(label).Where(quad => quad.Uv != default))
        {
            // Times the scale, the corner is in pixels and has to be a whole number already.
            Near.Equal(Vector2.Round(quad.Area.min * scale), quad.Area.min * scale);
            // The left side is the glyph's size in texels, the right side its size in pixels.
            Near.Equal(quad.Uv.size * label.font.texture.Size, quad.Area.size * scale);
        }
    }

    [Fact]
    public void TextsStayRightInTheFrameInWhichTheAtlasGrowsOrIsEmptied()
    {
        Text before = AddLabel("Filled first");
        Text hungry = AddLabel("");
        hungry.fontSize = 400;
        _world.Step();
        byte[] ink = Glyphs.InkOf(before);

        // Each round takes about a third of the largest atlas.
        int version = before.font.TextureVersion;
        for (int round = 0; round < 5; round++)
        {
            // The first label is filled again in the same frame as the second, so its quads go
            // stale if the atlas then moves its glyphs. Its ink must still be the same afterwards.
            before.MarkMeshDirty();
            // The new offset asks for other characters, so glyphs of earlier rounds are of no use.
            hungry.text = Glyphs.Chinese(35, 100 * round);
            _world.Step();

            Assert.Equal(ink, Glyphs.InkOf(before));
            Assert.All(Glyphs.Of(hungry), quad => Near.Equal(quad.Area.size, quad.Uv.size * hungry.font.texture.Size));
        }

        Assert.True(before.font.TextureVersion > version + 6, "The atlas was never emptied.");
    }

    [Fact]
    public void ATextThatNeedsMoreThanTheAtlasHoldsStarvesNoOtherAndComesToRest()
    {
        AddLabel(Glyphs.Chinese(200)).fontSize = 500;
        Text small = AddLabel("Still here");
        _world.Step();

        // Nine letters have ink, and the space has none.
        Assert.Equal(9, Glyphs.Of(small).Count(quad => quad.Uv != default));
        int filled = _world.World.UI.MeshesFilled;
        // A text that cannot get all its glyphs must not try again in each frame, which would fill
        // meshes and allocate for ever.
        Assert.Equal(0, Allocations.Of(() => _world.Step()));
        Assert.Equal(filled, _world.World.UI.MeshesFilled);

        // The new text needs only letters that are in use already, so just this one mesh is
        // filled.
        small.text = "Still there";
        _world.Step();
        Assert.Equal(filled + 1, _world.World.UI.MeshesFilled);
    }

    [Fact]
    public void ATextMeshIsCentredOnItsObjectAndSharesTheAtlasWithTheUI()
    {
        Text label = AddLabel("abc");
        label.font = TestFont.Create();
        _world.Step();
        byte[] ink = Glyphs.InkOf(label);

        TextMesh sign = new SceneObject().AddComponent<TextMesh>();
        (sign.font, sign.fontSize, sign.text) = (label.font, 500, "abcd");
        _world.Step();

        Near.Equal(new Vector3(0, 0, 0), sign.bounds.center, 0.05f);
        // At size 500 a letter takes 250 with 150 by 250 of ink, so four span 3 * 250 + 150 = 900
        // by 250. A hundredth of that is 9 by 2.5, and the tolerance leaves room for the quads'
        // margin.
        Near.Equal(new Vector3(9, 2.5f, 0), sign.bounds.size, 0.15f);
        // The large letters have changed the atlas, and the label must have followed.
        Assert.True(label.font.TextureVersion > 0);
        Assert.Equal(ink, Glyphs.InkOf(label));
    }

    private Text AddLabel(string text)
    {
        var made = new SceneObject("Label");
        made.transform.SetParent(_canvas.transform, keepWorld: false);
        Text label = made.AddComponent<Text>();
        (label.text, label.verticalOverflow) = (text, VerticalOverflow.Overflow);
        return label;
    }
}
