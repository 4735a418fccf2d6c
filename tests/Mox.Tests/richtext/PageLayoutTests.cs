/*
 * Checks where the layout puts its cells: line breaks, alignment, the lines drawn under and
 * through letters, and what happens when the box is too small. Tests set text, spacing and box on
 * the component rich from the base class, then compare its preferred size or the areas of the
 * quads that Show returns. Positions are measured from the bottom-left corner, with y upwards.
 */
namespace Mox.Tests;

public sealed class PageLayoutTests : RichTextTestBase
{
    /// <summary>
    /// The width is that of the longest stretch between newlines before wrapping, the height that
    /// after wrapping at 100. Seven letters with spacing 5 fit, as 7 x 10 + 6 x 5 is 100, though
    /// the width reported counts a seventh gap and is 105. In the row with the picture both lines
    /// are 40 high, as tall as the tallest cell.
    /// </summary>
    [Theory]
    [InlineData("aaaaaaaaaa", 0, 0, 100, 20)]
    [InlineData("aaaaaaaaaaa", 0, 0, 110, 40)]
    [InlineData("aaaaaaa", 5, 3, 105, 23)]
    [InlineData("aaaaaaaa", 5, 3, 120, 46)]
    [InlineData("a\n", 0, 0, 10, 20)]
    [InlineData("a\n\naa", 0, 0, 20, 60)]
    [InlineData("aaaaaaaa<img_res=icons/Coin>", 0, 0, 110, 80)]
    [InlineData("", 0, 0, 0, 0)]
    public void ALineTakesCellsUntilOneDoesNotFit(
        string markup, float charSpacing, float lineSpacing, float width, float height)
    {
        (rich.text, rich.charSpacing, rich.lineSpacing) = (markup, charSpacing, lineSpacing);

        Assert.Equal((width, height), (rich.preferredWidth, rich.preferredHeight));
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 100, 0, 0, 80)]
    [InlineData(Alignment.MiddleCenter, 100, 35, 45, 50)]
    [InlineData(Alignment.LowerRight, 100, 70, 90, 20)]
    [InlineData(Alignment.UpperLeft, 30, 0, 0, 20)]
    public void LinesAreAlignedInTheBlockAndTheBlockInTheBox(
        Alignment alignment, float height, float first, float second, float y)
    {
        (rich.alignment, rich.verticalOverflow) = (alignment, VerticalOverflow.Overflow);
        rich.rect.sizeDelta = new Vector2(100, height);

        // An underline starts at the bottom-left corner of its cell.
        Glyphs.Quad[] quads = Show("<ul>abc\nd");
        // Each letter gives two quads, itself and its underline, so 1 belongs to a and 7 to d.
        // Centred, "abc" starts at (100 - 30) / 2 = 35 and d at 45. In the box 30 high the block
        // of 40 keeps its bottom at 0 and passes the top.
        Assert.Equal(new Vector2(first, y), quads[1].Area.min);
        Assert.Equal(new Vector2(second, y - 20), quads[7].Area.min);
    }

    [Fact]
    public void CellsShareTheBottomOfTheirLineAndTheirLinesAreSolid()
    {
        Glyphs.Quad[] quads = Show("<ul><dl=red,3>a<size=40>b");

        Near.Equal(new Vector2(5, 70), quads[0].Area.center, 0.6f);
        Near.Equal(new Vector2(20, 80), quads[3].Area.center, 0.6f);
        Glyphs.Quad[] lines = [quads[1], quads[2], quads[4], quads[5]];
        // The line is 40 high and so starts at 60. The underline is a tenth of the letter's size
        // thick, 2 and then 4, while the other line keeps the 3 from its tag and starts at half
        // the letter's size, at 70 and 80.
        Rect[] areas = [new(0, 60, 10, 2), new(0, 70, 10, 3), new(10, 60, 20, 4), new(10, 80, 20, 3)];
        Assert.Equal(areas, lines.Select(line => line.Area));
        Assert.All(lines.SelectMany(line => Glyphs.InkOf(rich.mainTexture!, line.Uv)), ink => Assert.Equal(255, ink));
    }

    /// <summary>
    /// A line is 20 high and is shown only if it fits whole: 59 holds two. A height of 0 does not
    /// cut at all.
    /// </summary>
    [Theory]
    [InlineData(60, 3)]
    [InlineData(59, 2)]
    [InlineData(19, 0)]
    [InlineData(0, 3)]
    public void TheBoxCutsOffTheLinesThatDoNotFit(float height, int quads)
    {
        rich.rect.sizeDelta = new Vector2(100, height);

        Assert.Equal(quads, Show("a\nb\nc").Length);
    }

    // The letter sits on a baseline 5 above its line's bottom, and is 10 high.
    [Theory]
    [InlineData(150, 0, 120)]
    [InlineData(0, 0, 10)]
    [InlineData(150, -40, 160)]
    [InlineData(150, -90, 210)]
    [InlineData(1e9f, -39.999f, null)]
    public void ACellWiderThanTheBoxEndsTheLayout(float height, float lineSpacing, int? middle)
    {
        (rich.rect.sizeDelta, rich.lineSpacing) = (new Vector2(25, height), lineSpacing);

        // The picture is 30 wide in a box of 25, so it is left out along with the b after it. The
        // a still gets a line of 40, and its centre lies 10 above that line's bottom: 150 - 40 +
        // 10 = 120. A spacing of -90 makes the step -50 and lifts the centre to 210.
        Glyphs.Quad letter = Assert.Single(Show("a<img_res=icons/Coin>b"));
        world.Step();
        Assert.Equal(0, rich.transform.childCount);
        // At a height of 1e9 neighbouring floats are 64 apart, so a centre could not be held to
        // 0.6; that row only asks that the layout ends with one letter.
        if (middle is { } y)
            Assert.Equal(y, letter.Area.center.Y, 0.6f);
    }
}
