/*
 * Puts two text components, UIEText and UILinkText, into a test UI and checks where their links,
 * underlines and emoji pictures end up. A test adds a text with Add or AddEText, gives it a source
 * and links, and steps the world one frame before it reads the quads back. ColorsOf and PicturesOf
 * turn that frame into a short string and a list of rectangles. Clicks on a UIEText gather in
 * _clicks for the whole test, so the expected lists grow from one assertion to the next.
 */
using Mox.Asset;
using Mox.CPNT;

namespace Mox.Tests;

/// <summary>The texts are ten letters wide and five lines high; a letter takes 10 by 20 from the top left.</summary>
public sealed class LinkTextTests : IDisposable
{
    /// <summary>
    /// On sixty a's with no b after them, the nested repeats can split the run in 2^59 ways, so a
    /// plain backtracking search would not end in useful time.
    /// </summary>
    private const string Runaway = "^(a+)+b";

    private readonly TestWorld _world = new();
    private readonly TestUI _ui;
    private readonly List<int> _clicks = [];

    public LinkTextTests() => _ui = new TestUI(_world);

    public static TheoryData<string?> BadPatterns =>
        ["(", null, Runaway, "((){9000}){9000}", new string('(', 1 << 20)];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void PatternsAreFoundOneAfterAnotherAndAClickReportsTheLinkUnderIt()
    {
        UIEText text = AddEText();
        ELinkData[] links =
        [
            new("ab", Color.red),
            new("ab", Color.green) { interactable = false },
            new("", Color.blue) { start = 7, end = 7, drawLine = false },
            new("ab", Color.black),
        ];
        Show(text, "ab ab xy", links);

        Assert.Equal([1, 2, -1, -1], links.Select(link => link.tagIdx));
        // The eight character quads come first, then an underline for each drawn link. The range 7
        // to 7 includes its end, so it colours the y, and drawLine = false leaves it without a
        // line. The second link of the same pattern takes the second match; the black one finds no
        // third and keeps the index -1.
        Assert.Equal("rr.gg..b" + "rg", ColorsOf(text));
        for (int letter = 0; letter < 9; letter++)
            _ui.Click(letter * 10 + 5, 90);
        // Letters 0 and 1 report index 1, letters 3 and 4 are not interactable, and letter 7
        // reports the -1 of a link given by its range.
        Assert.Equal([1, 1, -1], _clicks);

        // A pointer that moves by one unit between press and release makes no click, so the count
        // stays at three.
        _ui.Press(4, 90);
        _ui.MoveTo(5, 90);
        _ui.Release();
        Assert.Equal(3, _clicks.Count);

        Show(text, "ab ab xy");
        Assert.Equal("........", ColorsOf(text));
    }

    /// <summary>
    /// The wrap after ten letters leaves ab in columns 8 and 9 of the first line and cd at the
    /// start of the second, so one match needs two underlines.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ALinkGetsAnUnderlineOnEachOfItsLinesAtEveryScale(float scale)
    {
        _ui.Canvas.referenceSize = new Vector2(Screen.width, Screen.height) / scale;
        UIEText text = AddEText();
        Show(text, "01234567abcd", new ELinkData("a.*", Color.red));

        // A glyph's quad is a pixel wider than its ink on either side.
        float pixel = 1 / scale;
        Glyphs.Quad[] lines = Glyphs.Of(text)[12..];
        // Column 8 starts at -50 + 80 = 30 and the ink at 32, two units in from either end of a
        // pair of letters 20 wide. The two lines of text have their bottoms at 30 and 10.
        Near.Equal([new(32 - pixel, 30 - pixel), new(-48 - pixel, 10 - pixel)], [.. lines.Select(l => l.Area.min)]);
        Assert.All(lines, line => Near.Equal(new Vector2(16 + 2 * pixel, 1.7f * pixel), line.Area.size));

        // On the second line x = 15 is the d and x = 25 lies just past it, so one of the two
        // clicks counts.
        _ui.Click(15 * scale, 70 * scale);
        _ui.Click(25 * scale, 70 * scale);
        Assert.Equal([1], _clicks);
    }

    [Fact]
    public void EmojiWithASpriteAreShownOnBlankFillersAndTheirPicturesAreReused()
    {
        UIEText text = AddEText();
        Show(text, "#05");
        Assert.Equal("#05", text.text);

        AddEmoji("05", "12");
        Show(text, "a#05 #123#5#99");
        // A code is # and two digits that name a sprite: #123 gives up its #12 and keeps the 3,
        // while #5# and #99 stay. Three fillers replace the three letters of a code, so the
        // columns after it do not move.
        Assert.Equal(("a///\u00a0///3#5#99", "a#05 #123#5#99"), (text.text, text.sourceText));
        Assert.Equal(".XXXXXXX......", string.Concat(Glyphs.Of(text).Select(quad => quad.Uv == default ? 'X' : '.')));
        // The first code fills columns 1 to 3, from 10 to 40, so its picture, 22 wide, is centred
        // on 25 and starts at 14.
        Assert.Equal([("05", new(14, 79, 22, 22)), ("12", new(54, 79, 22, 22))], PicturesOf(text));

        Show(text, "#12");
        Assert.Equal([("12", new(4, 79, 22, 22))], PicturesOf(text));
        // The code starts in the fiftieth and last cell, and its other two fillers would need a
        // sixth line. No picture is shown then, but both picture objects stay as children.
        Show(text, new string('a', 49) + "#05");
        Assert.Empty(PicturesOf(text));
        Assert.Equal(2, text.transform.childCount);
    }

    [Theory]
    [InlineData("012345678#05a", 6, 0, 69)]
    [InlineData("01234567#05a", -8, 84, 89)]
    public void ALineThatStartsInsideAnEmojiMakesRoomForItsPicture(string source, float shift, float left, float y)
    {
        AddEmoji("05");
        UIEText text = AddEText();
        Show(text, source);

        // The a stands in this column of the second line, 2 or 1. In the first case its cell
        // starts at 20 + 6 = 26, clear of the picture at 0 to 22. In the second the picture stays
        // on the first line, past the right edge, and the a moves back to 10 - 8 = 2.
        int column = source.Length - 11;
        Assert.Equal(-49 + column * 10 + shift, Glyphs.Of(text)[^1].Area.x);
        Assert.Equal([("05", new(left, y - 10, 22, 22))], PicturesOf(text));
    }

    /// <summary>
    /// The cases are enumerated when the test runs and not at discovery, which keeps the pattern of
    /// a million brackets out of the list of tests.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadPatterns), DisableDiscoveryEnumeration = true)]
    public void ABadPatternIsAnErrorThatLeavesTheTextAsItWas(string? pattern)
    {
        UIEText text = AddEText();
        int errors = 0;
        text.OnError = () => errors++;
        Show(text, "ab", new ELinkData("b", Color.red));

        Show(text, new string('a', 60), new ELinkData(pattern, Color.green));
        // A second build must not report the same pattern again, so errors stays at 1.
        text.MarkMeshDirty();
        _world.Step();

        Assert.Equal((1, "ab", ".r" + "r"), (errors, text.text, ColorsOf(text)));
    }

    [Fact]
    public void HostileTextsAndRangesAreShownAsFarAsTheyFit()
    {
        AddEmoji("05");
        UIEText text = AddEText();
        string[] sources =
        [
            "", "\n\n#05\n", "\ud800#05\udc00#", "#０５", new('#', 1 << 20),
            string.Concat(Enumerable.Repeat("#05", 100_000)),
        ];
        foreach (string source in sources)
        {
            foreach (float width in (float[])[100, 0, -5])
            {
                text.rect.sizeDelta = new Vector2(width, width);
                Show(text, source, new("x*", Color.red), new("", Color.red) { start = 1, end = int.MaxValue });
                Assert.Equal(source.Length, text.text.Length);
            }
        }

        // Sixteen codes of three letters take 48 of the fifty cells and a seventeenth can start in
        // the rest. The number of pictures follows what fits, not the 100,000 codes in the source.
        Assert.InRange(text.transform.childCount, 1, 17);
    }

    [Fact]
    public void ALinkTextMarksTheLastMatchOfEachPatternAndTheEarlierLinkWinsAnOverlap()
    {
        UILinkText text = Add<UILinkText>();
        List<(int, object?)> heard = [];
        text.OnLinkClick!.AddListener((key, obj) => heard.Add((key, obj)));
        text.SetLinkText("ab abc", [new("ab", Color.red, "first"), new("bc", Color.green, "second")]);
        _world.Step();
        // The pattern ab matches at 0 and at 3, and the later match counts. Letter 4 belongs to
        // both links and goes to the first, which leaves the c to the second.
        Assert.Equal("...rrg" + "rg", ColorsOf(text));

        foreach (float x in (float[])[5, 45, 55])
            _ui.Click(x, 90);
        Assert.Equal([(0, "first"), (1, "second")], heard);
        Assert.Equal("点击了链接- index: 0  str: ab", _world.TakeLog(LogType.Info)[0]);

        // The links outlive a change of the text and are searched for again: ab finds nothing now,
        // and bc marks letters 1 and 2.
        text.text = "xbc";
        _world.Step();
        Assert.Equal(".gg" + "g", ColorsOf(text));
    }

    [Fact]
    public void ALinkTextLogsABadPatternOnceAndDrawsTheRest()
    {
        UILinkText text = Add<UILinkText>();
        text.SetLinkText("abc", [new("(", Color.red, null), new("c", Color.green, null)]);
        _world.Step();
        text.MarkMeshDirty();
        _world.Step();

        Assert.Contains("Invalid pattern '('", Assert.Single(_world.TakeErrors()));
        Assert.Equal("..g" + "g", ColorsOf(text));
    }

    [Fact]
    public void UnderlinesStaySolidWithAnotherFontAndAfterTheFontsTextureGrows()
    {
        UILinkText[] texts = [Add<UILinkText>(), Add<UILinkText>()];
        foreach (UILinkText text in texts)
            text.SetLinkText("ab", [new("ab", Color.red, null)]);
        _world.Step();

        Vector2 before = texts[1].font.texture.Size;
        // Large characters make this font's texture grow, which changes the place that an old uv
        // points at. The step after it lets the text take up new ones; quad 2 below is the
        // underline, after the two letters.
        texts[1].font.RequestCharacters(Glyphs.Chinese(60), 200);
        _world.Step();

        Assert.NotEqual(before, texts[1].font.texture.Size);
        foreach (UILinkText text in texts)
            Assert.Equal([255], Glyphs.InkOf(text.font.texture, Glyphs.Of(text)[2].Uv).Distinct());
    }

    private static void AddEmoji(params string[] names)
    {
        // The key has to be this path with the two digits of the code at its end. The sprite gets
        // the same name so that PicturesOf can tell which one was drawn.
        CacheManager cache = new SceneObject().AddComponent<CacheManager>();
        foreach (string name in names)
            cache.SetNormal($"ui/icons/emoji.vesk/{name}", new Sprite(new Texture(8, 8)) { name = name });
    }

    /// <summary>A letter for the colour of each quad: first the characters, then the underlines.</summary>
    private static string ColorsOf(Text text) => string.Concat(Glyphs.Of(text).Select(quad => quad.Color switch
    {
        (255, 255, 255, _) => '.',
        (255, 0, 0, _) => 'r',
        (0, 255, 0, _) => 'g',
        (0, 0, 255, _) => 'b',
        _ => '?',
    }));

    private (string, Rect)[] PicturesOf(Text text) =>
    [
        .. text.sceneObject.GetComponentsInChildren<Image>()
            .Where(image => image is { enabled: true, takesPointer: false, Item.Owner: not null })
            .Select(image => (image.sprite!.name, _ui.AreaOf(image))),
    ];

    private T Add<T>() where T : Text
    {
        T text = _ui.Add<T>(new Rect(0, 0, 100, 100));
        (text.font, text.fontSize) = (TestFont.Create(), 20);
        return text;
    }

    private UIEText AddEText()
    {
        UIEText text = Add<UIEText>();
        text.OnLinkClick = _clicks.Add;
        return text;
    }

    private void Show(UIEText text, string source, params ELinkData[] links)
    {
        text.SetEText(source, links);
        _world.Step();
    }
}
