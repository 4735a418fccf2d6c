using CsCheck;
using Mox.Asset;

namespace Mox.Tests;

public sealed class MarkupTests : RichTextTestBase
{
    // A letter for each quad: white, red, blue, or t for transparent.
    [Theory]
    [InlineData("a<color=red>b<fc=#00f>c</fc>d</color>e", "wrbrw")]
    [InlineData("<color='red'>a</><color\"#0000ffff\"/>b</><colorred>c", "rbr")]
    [InlineData("<color =red>a</><color=red,2>b</><colorful>c", "ttt")]
    [InlineData("<color=red><ul=blue,2>a</color>b</anything>c", "rbrw")]
    [InlineData("<color=red><dl><ul=,3>a", "rrr")]
    [InlineData("<link=item 7>a</link><link=red>b", "wtwr")]
    [InlineData("<color=red><bgc=blue>a</bgc>b", "rr")]
    [InlineData("<color=red>a<img_res=none></img_res>b", "rw")]
    [InlineData("<b>a</b>", "wwww")]
    [InlineData("<Color>", "wwwwwww")]
    [InlineData("</>a<fc</", "wwwwww")]
    public void TagsColourTheirBodiesAndAnythingElseIsText(string markup, string expected)
    {
        // The arms are tried in order and white is what remains, so another unexpected colour
        // would also read as w.
        static char LetterOf(Color32 color) => color switch
        {
            { a: 0 } => 't',
            { r: 255, g: 0 } => 'r',
            { r: 0, b: 255 } => 'b',
            _ => 'w',
        };

        // The length of the string checks the number of quads as well. "<b>a</b>" gives four: the
        // unknown opening tag is shown as three characters, then the a, while a closing tag of any
        // name is swallowed. Such a tag ends the innermost open one, so in "<ul=blue,2>a</color>b"
        // it is the underline that stops and b stays red.
        Assert.Equal(expected, string.Concat(Show(markup).Select(quad => LetterOf(quad.Color))));
    }

    [Theory]
    [InlineData("<size=40>a</size>b", 30, 40)]
    [InlineData("<fs=' 60 '>a", 30, 60)]
    [InlineData("<size=10>a", 5, 20)]
    [InlineData("<size =40>a", 8, 20)]
    [InlineData("<img_res=icons/Coin/>a", 40, 40)]
    [InlineData("<img_cp=ui.vesk/Gem>", 50, 60)]
    [InlineData("<img_cp=ui.vesk/None><img_res=>", 0, 20)]
    public void SizesAndPicturesTakeTheirRoom(string markup, float width, float height)
    {
        // Registers the sprite by hand under the name that img_cp looks up. This comes before the
        // text is set, so that the picture can be found when its size is asked for.
        new SceneObject().AddComponent<CacheManager>().SetNormal("ui.vesk/Gem", new Sprite(new Texture(50, 60)));
        rich.text = markup;

        Assert.Equal((width, height), (rich.preferredWidth, rich.preferredHeight));
    }

    [Fact]
    public void AStyleReplacesTheOneAroundIt()
    {
        byte[] InkOf(string markup) => [.. Glyphs.InkOf(rich.mainTexture!, Show(markup)[0].Uv)];

        Assert.Equal(InkOf("<fb>a"), InkOf("<fi><fb>a"));
        Assert.Equal(InkOf("<fi>a"), InkOf("<fb><fi>a"));
        Assert.NotEqual(InkOf("a"), InkOf("<fb>a"));
        Assert.NotEqual(InkOf("a"), InkOf("<fi>a"));
    }

    [Theory]
    [InlineData("<size=2000000000>x</size>a", "x")]
    [InlineData("<size=-5>x</size>a", "x")]
    [InlineData("\u0378a", "\u0378")]
    [InlineData("😀a", "😀")]
    public void ACharacterWithoutAGlyphIsLoggedAndSkipped(string markup, string missing)
    {
        Assert.Single(Show(markup));
        // One error is logged per UTF-16 unit, so the emoji, a surrogate pair, gives two.
        Assert.Equal(missing.Select(unit => $"font.GetCharacterInfo error:{unit}"), world.TakeErrors());
    }

    /// <summary>
    /// The picture is written beside the resources folder, not in it, and paths that climb out must
    /// find nothing. The last row stays inside but spells the known icons/Coin in a second way,
    /// which is refused too.
    /// </summary>
    [Theory]
    [InlineData("../Secret")]
    [InlineData("icons/../../Secret")]
    [InlineData("..\\Secret")]
    [InlineData("icons/./Coin")]
    public void APicturesPathReachesOnlyTheResourcesAndEachByOneName(string path)
    {
        world.Write("Data/Secret.png", new Texture(8, 8).EncodePng());
        rich.text = $"<img_res={path}>";

        Assert.Equal(0, rich.preferredWidth);
    }

    [Theory]
    [InlineData("<fb>", 100_000, "a", 1)]
    [InlineData("<", 1_000_000, "", 50)]
    [InlineData("</", 500_000, "", 50)]
    [InlineData("<color", 200_000, "", 50)]
    [InlineData("<size=-1>a", 100_000, "", 0)]
    [InlineData("<img_res=icons/None>", 30_000, "a", 1)]
    public void AHugeHostileTextCostsLittleMemoryAndFewLogLines(string piece, int count, string end, int quads)
    {
        // The text is built before the counter is read, so its own megabytes do not count. Where
        // 50 quads are expected, the box of 100 by 100 is full: five lines of ten letters. The 64
        // limits the log even for 100,000 letters that have no glyph.
        string markup = string.Concat(Enumerable.Repeat(piece, count)) + end;
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(quads, Show(markup).Length);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 40_000_000);
        Assert.InRange(world.TakeErrors().Length, 0, 64);
    }

    [Fact]
    public void APageIsBuiltFromTheCellsOfTheOneBefore()
    {
        rich.text = string.Concat(Enumerable.Repeat("<fb><ul>a\n</ul>b", 10_000));
        float height = 0;
        long allocated = Allocations.Of(() =>
        {
            rich.cachedTextGenerator.Invalidate();
            height = rich.preferredHeight;
        });

        // Each repeat holds one newline, and the last b stands on a line of its own: 10,001 lines
        // of 20. Laying them out again after Invalidate may allocate at most 1,000 bytes, which
        // leaves no room for new storage per cell.
        Assert.Equal(10_001 * 20, height);
        Assert.InRange(allocated, 0, 1_000);
        Assert.Single(Show("c"));
    }

    [Fact]
    public void RandomMarkupInAnyBoxGivesAFiniteMesh()
    {
        string[] pieces =
        [
            "<", ">", "</", "=", ",", "\"", "\n", "\t", "a", "你", "\ud800", "\0", "9", "-", "NaN", "1e39",
            "<size", "<fb>", "<ul=red,", "<dl>", "<link", "<color", "<img_res=", "<img_res=icons/Coin>",
        ];
        Gen<int[]> choices = Gen.Int[0, pieces.Length - 1].Array[0, 30];
        // The ranges include negative box sizes and line spacings from -60 to 20. A NaN or
        // infinite coordinate carries into the corner's length, so one check covers both axes. The
        // samples share one component and one log, hence the single thread.
        Gen.Select(choices, Gen.Int[-20, 60].Array[3]).Sample((picks, figures) =>
        {
            (rich.rect.sizeDelta, rich.lineSpacing) = (new Vector2(figures[0], figures[1]), -figures[2]);

            Glyphs.Quad[] quads = Show(string.Concat(picks.Select(pick => pieces[pick])));
            Assert.All(quads, quad => Assert.True(float.IsFinite(quad.Area.max.Length())));
            Assert.True(float.IsFinite(rich.preferredHeight));
            Assert.All(world.TakeErrors(), error => Assert.StartsWith("font.GetCharacterInfo error:", error));
        }, iter: 500, threads: 1);
    }
}
