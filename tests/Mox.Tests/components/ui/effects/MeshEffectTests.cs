/*
 * Examines the vertices that the mesh effects hand to the canvas. A test builds a text or image,
 * adds an effect, and reads the mesh through MeshOf, which steps the world first. Without an
 * effect a glyph has four vertices, clockwise from the top left. The effects for spacing, layout,
 * outline, double drawing and halved gradients deliver six a quad, as two triangles, and the
 * helpers' arguments depend on that. With the test font at size 20 a glyph's quad is 8 by 12, and
 * the next one starts 10 further on.
 */
using Mox.CPNT;

namespace Mox.Tests;

public sealed class MeshEffectTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TestUI _ui;

    public MeshEffectTests() => _ui = new TestUI(_world);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AWholeGradientReplacesTheColourFromEdgeToEdgeWhileItIsEnabled()
    {
        Text text = AddText("ab");
        text.color = Color.red;
        var across = text.sceneObject.AddComponent<UIGradientH>();
        // The gradient runs over both glyphs together, 18 units from 255 to 0. The first glyph
        // ends at 8, which leaves 255 * 10 / 18 = 141, and the second starts at 10 with 255 * 8 /
        // 18 = 113.
        Assert.Equal([255, 141, 141, 255, 113, 0, 0, 113], GreensOf(text));

        across.enabled = false;
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0], GreensOf(text));

        var down = text.sceneObject.AddComponent<UIGradientV>();
        // The mesh is built before the colour changes, so the next check proves that setting a
        // colour alone causes a rebuild.
        _world.Step();
        down.bottomColor = new Color32(0, 9, 0);
        Assert.Equal([255, 255, 9, 9, 255, 255, 9, 9], GreensOf(text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuadGradientHalvesTheQuadsOfTextsAndOfImagesAlike(bool isImage)
    {
        // The image is as large as the glyph's quad, so both must give the same positions.
        Graphic graphic = isImage ? _ui.Add<Image>(new Rect(0, 0, 8, 12)) : AddText("a");
        var across = graphic.sceneObject.AddComponent<UIGradientHC>();
        (across.leftColor, across.center1Color, across.center2Color, across.rightColor) = Greens();
        // Each half is two triangles: top left, top right, bottom right, then bottom right, bottom
        // left, top left. The colours 2 and 3 meet at the middle without blending.
        Assert.Equal([1, 2, 2, 2, 1, 1, 3, 4, 4, 4, 3, 3], GreensOf(graphic));
        Assert.Equal([new(0, 0), new(4, 0), new(4, -12), new(4, 0), new(8, 0), new(8, -12)], FirstTriangles());

        across.enabled = false;
        var down = graphic.sceneObject.AddComponent<UIGradientVM>();
        (down.topColor, down.middle1Color, down.middle2Color, down.bottomColor) = Greens();
        Assert.Equal([1, 1, 2, 2, 2, 1, 3, 3, 4, 4, 4, 3], GreensOf(graphic));
        Assert.Equal([new(0, 0), new(8, 0), new(8, -6), new(0, -6), new(8, -6), new(8, -12)], FirstTriangles());

        static (Color32, Color32, Color32, Color32) Greens() =>
            (new(0, 1, 0), new(0, 2, 0), new(0, 3, 0), new(0, 4, 0));

        // Of each half, measured from the top left.
        Vector2[] FirstTriangles()
        {
            CanvasVertex[] all = MeshOf(graphic);
            return [.. all[..3].Concat(all[6..9]).Select(vertex => (vertex.Position - all[0].Position).XY())];
        }
    }

    /// <summary>
    /// Two gaps of 2 widen three characters by 4, which alignment puts to the right, to the left or
    /// half to each side. A line break counts as a character and the shift does not start again
    /// after it, so "b" on the second line moves by 4.
    /// </summary>
    [Theory]
    [InlineData("abc", Alignment.UpperLeft, new float[] { 0, 2, 4 })]
    [InlineData("abc", Alignment.LowerRight, new float[] { -4, -2, 0 })]
    [InlineData("abc", Alignment.MiddleCenter, new float[] { -2, 0, 2 })]
    [InlineData("a", Alignment.MiddleCenter, new float[] { 0 })]
    [InlineData("a\nb", Alignment.UpperLeft, new float[] { 0, 2, 4 })]
    public void SpacingKeepsATextWhereItIsAligned(string content, Alignment alignment, float[] shifts)
    {
        Text text = AddText(content);
        text.alignment = alignment;
        // Must be read before the effect is added, as the quads grow from four to six vertices
        // with it.
        float[] before = LeftEdgesOf(text, verticesEach: 4);

        text.sceneObject.AddComponent<UITextSpacing>().textSpacing = 2;
        Assert.Equal(shifts, LeftEdgesOf(text, verticesEach: 6).Zip(before, (after, former) => after - former));
    }

    /// <summary>
    /// The outer quads touch the edges: with width 100 the last starts at 50 - 8 = 42. With 20 the
    /// three quads of 8 do not fit and overlap. A single glyph stays at the left edge.
    /// </summary>
    [Theory]
    [InlineData("abc", 100, new float[] { -50, -4, 42 })]
    [InlineData("abc", 20, new float[] { -10, -4, 2 })]
    [InlineData("a", 100, new float[] { -50 })]
    public void ALayoutSpreadsOneLineOverTheWidth(string content, float width, float[] edges)
    {
        Text text = AddText(content);
        text.rect.sizeDelta = new Vector2(width, 1);
        text.sceneObject.AddComponent<UITextLayout>();

        Assert.Equal(edges, LeftEdgesOf(text, verticesEach: 6));
        // Two heights, top and bottom, mean that nothing wrapped, even where the width is too
        // small for the text.
        Assert.Equal(2, MeshOf(text).Select(vertex => vertex.Position.Y).Distinct().Count());
    }

    [Fact]
    public void AnOutlinesWidthIsGivenInTextureUnitsAndIsZeroForAnEmptyQuad()
    {
        Text text = AddText("a\n");
        text.sceneObject.AddComponent<UIOutLine>().effectDistance = new Vector2(1, 3);

        // Uv1 holds the width as a fraction of the texture, so multiplying by its size gives back
        // pixels. The line break's quad has no area to scale by and gets zero.
        Vector2[] widths = [.. MeshOf(text).Select(vertex => vertex.Uv1 * text.font.texture.Size)];
        Near.Equal([.. Enumerable.Repeat(new Vector2(1, 3), 6), .. new Vector2[6]], widths);
    }

    [Fact]
    public void DoubleDrawingRepeatsTheWholeMesh()
    {
        Text text = AddText("ab");
        text.sceneObject.AddComponent<UIFontFixColor>();
        Assert.Equal([-49, -39, -49, -39], LeftEdgesOf(text, verticesEach: 6));
    }

    private Text AddText(string content)
    {
        Text text = _ui.Add<Text>(new Rect(0, 0, 100, 100));
        (text.font, text.fontSize, text.text) = (TestFont.Create(), 20, content);
        return text;
    }

    private CanvasVertex[] MeshOf(Graphic graphic)
    {
        // Changes to a graphic reach its vertices during a step, so reading without one could
        // return the former mesh.
        _world.Step();
        return graphic.Item.Vertices.ToArray();
    }

    private int[] GreensOf(Graphic graphic) => [.. MeshOf(graphic).Select(vertex => (int)vertex.Color.g)];

    private float[] LeftEdgesOf(Text text, int verticesEach) =>
        [.. MeshOf(text).Chunk(verticesEach).Select(quad => quad[0].Position.X)];
}
