/*
 * Drives one rich text through the test world and checks its clicks, pictures, glyphs, loading and
 * pixel snapping. A test calls Show, which sets the markup, steps the world once and returns the
 * mesh's quads, and may then call Click for the reports of that click. Pictures come a step later
 * than the mesh, so a test that looks at them steps again.
 */
using Mox.RT;

namespace Mox.Tests;

public sealed class RichTextTests : RichTextTestBase
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AClickReportsTheCellsThatAreDrawnUnderIt(float scale)
    {
        // A smaller reference size magnifies the canvas: at scale 2 it is 640 by 360, so ClickAt
        // turns the canvas point (10.5, 75) into the pixel (21, 150).
        canvas.referenceSize = new Vector2(1280, 720) / scale;
        rich.lineSpacing = 15;
        Show("a<link=red,2>b</link><click>c</click>\n<click=coin><img_res=icons/Coin>\n<click=cut off>d");
        string[] ClickAt(float x, float y) => Click(x * scale, y * scale);

        Assert.Empty(ClickAt(9.5f, 75));
        Assert.Equal(["red,2"], ClickAt(10.5f, 75));
        Assert.Equal([""], ClickAt(20.5f, 75));
        Assert.Empty(ClickAt(15, 57));
        Assert.Empty(ClickAt(5, 2));
        Assert.Equal(["coin"], ClickAt(25, 40));
    }

    [Fact]
    public void ClicksSurviveASizeQueryAndAListenerThatChangesTheText()
    {
        // Letters 10 wide now advance by 5, so a covers 0 to 10 and b covers 5 to 15, and the
        // click at x = 7 hits both.
        rich.charSpacing = -5;
        Show("<click=first>a</click><click=second>b");
        _ = rich.preferredWidth;
        // Runs in the middle of the click: the second report must still come after the first has
        // replaced the text and had it measured.
        rich.onClick!.AddListener(_ =>
        {
            rich.text = "gone";
            Assert.Equal(20, rich.preferredHeight);
        });

        Assert.Equal(["first", "second"], Click(7, 90));
    }

    [Fact]
    public void PicturesReplaceAllChildrenInTheFrameAfterTheMesh()
    {
        new SceneObject("Stray").transform.SetParent(rich.transform);
        Show("ab<img_res=icons/Coin><img_res=none>");
        _ = rich.preferredWidth;
        world.Step();

        Image image = Assert.Single(rich.sceneObject.GetComponentsInChildren<Image>());
        Assert.Equal(1, rich.transform.childCount);
        Assert.Equal(("Image", 5, false), (image.name, image.sceneObject.layer, image.takesPointer));
        // Two letters put the picture at x = 20, and 40 down from the box's top at 100 puts its
        // bottom at y = 60.
        Assert.Equal((new Vector3(20, 60, 0), new Rect(0, 0, 30, 40)), (image.rect.localPosition, image.rect.rect));

        // Assigning equal values must cost nothing: no mesh is refilled, nothing is allocated and
        // the image stays alive.
        int filled = world.World.UI.MeshesFilled;
        (rich.text, rich.fontSize) = (rich.text, rich.fontSize);
        Assert.Equal(0, Allocations.Of(() => world.Step()));
        Assert.Equal((filled, true), (world.World.UI.MeshesFilled, image.IsAlive));

        Assert.Empty(Show(null!));
        world.Step();
        Assert.Equal(("", 0), (rich.text, rich.transform.childCount));
    }

    [Fact]
    public void EarlierGlyphsStayRightWhenLaterOnesOrAnotherTextRebuildTheTexture()
    {
        rich.font = Font.builtIn;
        (rich.horizontalOverflow, rich.verticalOverflow) = (HorizontalOverflow.Overflow, VerticalOverflow.Overflow);
        Show("<ul>Wg");
        // Pixels are compared, not texture coordinates, because a rebuild may move a glyph within
        // the texture.
        byte[] ink = Glyphs.InkOf(rich);

        Glyphs.Quad[] quads = Show($"<ul>Wg</ul><size=300>{Glyphs.Chinese(12)}");
        Assert.NotEqual(0, rich.font.TextureVersion);
        Assert.Equal(ink, quads[..4].SelectMany(quad => Glyphs.InkOf(rich.mainTexture!, quad.Uv)));

        Show("<ul>Wg");
        rich.font.RequestCharacters(Glyphs.Chinese(20), 500);
        world.Step();
        Assert.Equal(ink, Glyphs.InkOf(rich));
    }

    [Fact]
    public void ARichTextStartsWithTheBuiltInFontAndASaneSizeAndShowsNothingWithoutAFont()
    {
        RichText Load(string data) => world
            .Template($$"""{ "name": "Chat", "rect": {}, "components": [{ "type": "Mox.RT.RichText", {{data}} }] }""")
            .Clone(canvas.transform).GetComponent<RichText>()!;

        // Sizes are held between 0 and 300, so 500 loads as 300 and, below, -3 as 0.
        Assert.Equal((300, Font.builtIn), (Load("\"fontSize\": 500").fontSize, Load("\"text\": \"a\"").font));
        RichText nested = Load("\"m_Text\": \"a\", \"m_FontData\": { \"m_FontSize\": -3, \"m_CharSpacing\": 2 }");
        Assert.Equal(("a", 0, 2), (nested.text, nested.fontSize, nested.charSpacing));

        Assert.Equal(Font.builtIn, new SceneObject().AddComponent<RichText>().font);
        rich.font = null;
        Assert.Empty(Show("<click=x>a"));
        Assert.Empty(Click(5, 90));
        Assert.Equal(0, rich.preferredHeight);
    }

    [Fact]
    public void ACanvasThatSnapsToPixelsShiftsTheMeshAndSaysSo()
    {
        canvas.snapToPixels = true;
        rich.rect.anchoredPosition = new Vector2(0.25f, 0);

        // The box stands at x = 0.25, so a shift of -0.25 brings the mesh back to a whole pixel.
        Assert.Equal(-0.25f, Show("<ul>a")[1].Area.x, 1e-3f);
        Assert.StartsWith("roundingOffset:", world.TakeLog(LogType.Info)[0]);
    }
}
