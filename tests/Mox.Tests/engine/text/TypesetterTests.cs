/*
 * Checks the typesetter without any label: where lines break, how they are aligned and truncated,
 * and the quads it makes. Tests call Set with a text and settings, then read Lines or fill a list
 * with GetVertices. Settings gives the common font, size and box, and each test changes what it
 * needs by a with expression.
 */
using CsCheck;

namespace Mox.Tests;

/// <summary>At size 20 the test font's letters are 10 wide, its Chinese characters 20, and its lines 20 high.</summary>
public sealed class TypesetterTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Font _font = TestFont.Create();
    private readonly Typesetter _typesetter = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("abcde", "abcde")]
    [InlineData("ab cd ef", "ab cd |ef")]
    [InlineData("abcde   f", "abcde   |f")]
    [InlineData("abcdefghijkl", "abcde|fghij|kl")]
    [InlineData("a bcdefghi", "a |bcdef|ghi")]
    [InlineData("ab-cde", "ab-|cde")]
    [InlineData("a b\u00a0cd", "a |b\u00a0cd")]
    [InlineData("a\n\nb\n", "a\n|\n|b\n|")]
    [InlineData("你好世界ab", "你好|世界|ab")]
    [InlineData("你好。世", "你|好。|世")]
    [InlineData("你「好」", "你|「好|」")]
    [InlineData("", "")]
    public void LinesBreakBetweenWordsAndChineseCharacters(string text, string expected)
    {
        // The box holds five letters or two Chinese characters. Spaces may hang over its edge, a
        // full stop may not begin a line, and an opening bracket may not end one. A piece with no
        // allowed break, such as 「好」 with its width of 60, is cut where the box ends.
        _typesetter.Set(text, Settings(50, 100) with { Wraps = true });

        TextLine[] lines = [.. _typesetter.Lines];
        // Lines keep their trailing spaces and line breaks, so joined together they give the whole
        // text.
        Assert.Equal(expected, string.Join('|', lines.Select(line => text[line.Start..line.End])));
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0, 0, 80)]
    [InlineData(Alignment.MiddleCenter, 10, 20, 55)]
    [InlineData(Alignment.LowerRight, 20, 40, 30)]
    public void LinesAreAlignedWithoutTheSpaceAtWhichTheyWrap(Alignment alignment, float first, float second, float y)
    {
        // Without its space the first line is 40 wide and the second 20, so in a box of 60 they
        // are centred at 10 and 20. Lines are 30 apart but the last is only 20 high: both take 50,
        // and centred in 100 the first has its bottom at 25 + 30 = 55.
        _typesetter.Set("abcd ef", Settings(60, 100) with { Wraps = true, Alignment = alignment, LineSpacing = 1.5f });

        Near.Equal(new Vector2(first, y), _typesetter.Lines[0].Area.min);
        Near.Equal(new Vector2(second, y - 30), _typesetter.Lines[1].Area.min);
    }

    [Theory]
    [InlineData(60, 5)]
    [InlineData(59, 4)]
    [InlineData(15, 2)]
    [InlineData(0, 0)]
    [InlineData(-40, 0)]
    public void LinesBelowTheBoxHaveNoQuads(float height, int shown)
    {
        List<GraphicVertex> vertices = [];
        // Line breaks have quads too, so the lines hold 2, 2 and 1. At 59 the third line goes as a
        // whole, while at 15 the first stays although it is 20 high.
        _typesetter.Set("a\nb\nc", Settings(50, height) with { Truncates = true });
        _typesetter.GetVertices(vertices, Color.white, 1);

        // Four vertices are added whatever the text, even when no line is shown.
        Assert.Equal(4 * shown + 4, vertices.Count);
    }

    [Fact]
    public void QuadsRunClockwiseFromTheTopLeftAroundTheirInk()
    {
        List<GraphicVertex> vertices = [];
        _typesetter.Set("ab", Settings(100, 20));
        _typesetter.GetVertices(vertices, Color.white, 1);

        // These are the corners of b, the second quad, whose letter takes x from 10 to 20. Y
        // points up, so the top is at 16.
        Vector2[] expected = [new(11, 16), new(19, 16), new(19, 4), new(11, 4)];
        for (int i = 0; i < 4; i++)
            Near.Equal(expected[i], vertices[4 + i].position.XY(), 1.5f);
    }

    [Fact]
    public void AnyTextInAnyBoxKeepsEveryCharacterAndFitsTheSizeItAskedFor()
    {
        // Characters are drawn one by one, so halves of the emoji also turn up alone or in the
        // wrong order, next to an accent and an unassigned character.
        Gen<char> characters = Gen.Char["ab -\n\t你。「\ud83d\ude00\u0301\u0378"];
        Gen.Select(Gen.String[characters, 0, 40], Gen.Int[-10, 120]).Sample((text, width) =>
        {
            List<GraphicVertex> vertices = [];
            TextSettings settings = Settings(width, 0) with { Wraps = true, Truncates = true };
            // The box has no height here, so the measured height must not depend on it.
            float height = _typesetter.Measure(text, settings).Y;
            _typesetter.Set(text, settings with { Box = new Rect(0, 0, width, height) });
            _typesetter.GetVertices(vertices, Color.white, 1.5f);

            // Truncation is on, so a height that was too small would lose a line and its quads.
            // Length counts chars, so each half of a pair has a quad.
            Assert.Equal(4 * text.Length + 4, vertices.Count);
        }, threads: 1);
    }

    private TextSettings Settings(float width, float height) =>
        new(_font, 20, FontStyle.Normal, 1) { Box = new Rect(0, 0, width, height) };
}
