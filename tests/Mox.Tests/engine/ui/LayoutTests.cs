/*
 * Checks where rows, columns, grids and nested layouts put their children and how they react to
 * changes. Tests set up a layout under _ui, let a frame of _world or an explicit rebuild run it,
 * and compare the resulting areas with rectangles worked out by hand. FixedArea stands for content
 * whose height depends on its width, which makes the order of the layout steps visible.
 */
namespace Mox.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TestUI _ui;

    public LayoutTests() => _ui = new TestUI(_world);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(50, 20, 40)]
    [InlineData(135, 35, 70)]
    [InlineData(180, 50, 100)]
    [InlineData(280, 50, 200)]
    public void ARowSharesItsWidthFromMinimumOverPreferredToFlexible(float width, float first, float second)
    {
        // Padding of 5 and 15 and spacing of 10 leave width - 30 for the children. At 50 that is
        // less than the minimums, which still hold and overflow. At 135 the 105 left are 45 above
        // the minimums, half of the 90 up to the preferred sizes, giving 35 and 70. At 280 the 100
        // beyond the preferred sizes go to the flexible child.
        RowLayout row = _ui.Add<RowLayout>(new(0, 0, width, 100));
        (row.controlWidth, row.expandHeight, row.spacing, row.padding) = (true, true, 10, new Vector4(5, 1, 15, 2));
        LayoutSize left = _ui.Add<LayoutSize>(default, row), right = _ui.Add<LayoutSize>(default, row);
        (left.minWidth, left.preferredWidth) = (20, 50);
        (right.minWidth, right.preferredWidth, right.flexibleWidth) = (40, 100, 1);

        _world.Step();
        Assert.Equal(new Rect(5, 2, first, 97), _ui.AreaOf(left));
        Assert.Equal(new Rect(15 + first, 2, second, 97), _ui.AreaOf(right));
    }

    [Fact]
    public void AColumnFollowsItsChildrenAsTheyComeGoAndGrow()
    {
        ColumnLayout column = _ui.Add<ColumnLayout>(new(0, 0, 100, 100));
        column.alignment = Alignment.LowerRight;
        UIRect first = _ui.Add<UIRect>(new(0, 0, 30, 10), column), second = _ui.Add<UIRect>(new(0, 0, 50, 20), column);
        LayoutSize ignored = _ui.Add<LayoutSize>(new(1, 2, 3, 4), column);
        ignored.ignoreLayout = true;

        AssertAfterAFrame(first, new(70, 20, 30, 10));
        second.sizeDelta = new Vector2(50, 40);
        AssertAfterAFrame(first, new(70, 40, 30, 10));
        second.sceneObject.active = false;
        AssertAfterAFrame(first, new(70, 0, 30, 10));
        second.sceneObject.active = true;
        // The first child now comes after the second, so it takes the bottom and the second rests
        // on its height of 10.
        first.siblingIndex = 1;
        AssertAfterAFrame(second, new(50, 10, 50, 40));
        first.sceneObject.Destroy();
        AssertAfterAFrame(second, new(50, 0, 50, 40));
        Assert.Equal(new Rect(1, 2, 3, 4), _ui.AreaOf(ignored));
    }

    [Theory]
    [InlineData(0, 0, 50, 130, 70)]
    [InlineData(2, 0, 0, 90, 110)]
    [InlineData(5, 0, 200, 170, 30)]
    [InlineData(0, 2, 100, 170, 70)]
    public void AGridWrapsItsCells(int columns, int rows, float lastX, float lastY, float height)
    {
        GridLayout grid = _ui.Add<GridLayout>(new(0, 0, 140, 200));
        (grid.rect.pivot, grid.rect.anchoredPosition) = (new Vector2(0, 1), new Vector2(0, 200));
        (grid.cellSize, grid.spacing, grid.columns, grid.rows) = (new Vector2(40, 30), new Vector2(10), columns, rows);
        grid.sceneObject.AddComponent<ContentFitter>();
        UIRect[] cells = [.. Enumerable.Range(0, 5).Select(_ => _ui.Add<UIRect>(default, grid))];

        // Three cells fit into the width, as 3 * 40 + 2 * 10 = 140, so the fifth is second in row
        // two, at x 50 and y 200 - 40 - 30 = 130. With two rows set, cells fill column by column
        // and the fifth starts the third column. The rebuild works at once, without a frame.
        grid.rect.RebuildLayout();
        Assert.Equal((new Rect(lastX, lastY, 40, 30), height), (_ui.AreaOf(cells[^1]), grid.rect.rect.height));
    }

    [Fact]
    public void NestedLayoutsSettleInOnePassWithWidthsBeforeHeights()
    {
        ColumnLayout outer = _ui.Add<ColumnLayout>(new(0, 0, 200, 0));
        outer.sceneObject.AddComponent<ContentFitter>();
        RowLayout inner = _ui.Add<RowLayout>(default, outer);
        outer.expandWidth = outer.controlHeight = inner.expandWidth = inner.controlHeight = true;
        _ui.Add<FixedArea>(default, inner);
        FixedArea second = _ui.Add<FixedArea>(default, inner);
        _world.Step();
        // The two areas share 200, so 6000 / 100 = 60 is the height. With one switched off the
        // other is 200 wide and 30 high, and three frames must need just one more pass.
        Assert.Equal(60, outer.rect.rect.height);

        int passes = _world.World.UI.Layouts.Passes;
        second.sceneObject.active = false;
        _world.Step(3);
        Assert.Equal((30, passes + 1), (outer.rect.rect.height, _world.World.UI.Layouts.Passes));
    }

    private void AssertAfterAFrame(UIRect rect, Rect expected)
    {
        _world.Step();
        Assert.Equal(expected, _ui.AreaOf(rect));
    }

    /// <summary>Like wrapped text, it is the higher the narrower it is.</summary>
    private sealed class FixedArea : UIComponent
    {
        /// <summary>
        /// The height is read from the current width, so it is right only if widths have been
        /// assigned before heights are measured.
        /// </summary>
        internal override LayoutHint Measure(Axis axis) =>
            axis == Axis.Vertical ? new LayoutHint(Preferred: 6000 / rect.rect.width) : LayoutHint.None;
    }
}
