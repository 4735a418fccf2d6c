using Mox.Tween;

namespace Mox.UI;

/// <summary>Divides the cells in the content of the scroll view on its object into pages, counted from 0.</summary>
public sealed class UIScrollRectPage : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The rows of cells on a page.</summary>
    public int row = 1;

    /// <summary>The columns of cells on a page.</summary>
    public int col = 1;

    /// <summary>
    /// How many of the content's first children are not cells, such as the model that they are cloned from.
    /// </summary>
    public int ignore = 1;

    /// <summary>The seconds that <see cref="ToPage"/> takes.</summary>
    public float animTime = 0.3f;

    internal ScrollView? sr;

    private Tween.Tween? _tween;

    /// <summary>Called as soon as a page has been chosen, even if it is the same again.</summary>
    public Action? onChange { internal get; set; }

    /// <summary>The page that was chosen last; -1 if there was none to choose. Dragging does not change it.</summary>
    public int current { get; private set; }

    /// <summary>The cells on a page.</summary>
    public int size => row * col;

    /// <summary>The number of pages.</summary>
    public int count => (Math.Max(Content.childCount - ignore, 0) + CellsPerPage - 1) / CellsPerPage;

    /// <summary>Whether it is on the first page.</summary>
    public bool isHead => current == 0;

    /// <summary>Whether it is on the last page.</summary>
    public bool isTail => current >= count - 1;

    private int CellsPerPage => Math.Max(size, 1);

    private ScrollView View => sr ?? GetComponent<ScrollView>()
        ?? throw new InvalidOperationException($"The UIScrollRectPage of \"{name}\" needs a scroll view.");

    private UIRect Content => UIUtil.ContentOf(View);

    /// <summary>Glides to a page, or to the nearest that there is.</summary>
    public void ToPage(int page)
    {
        ScrollView view = View;
        Vector2 focus = UIUtil.GetScrollRectFocusOnPosHV(view, Middle, Choose(page));
        _tween ??= Tween.Tween.Create(sceneObject);
        _tween.BeginParallel(
            [
                TIScrollRectHorizontal.Create(view, view.horizontalPosition, focus.X),
                TIScrollRectVertical.Create(view, view.verticalPosition, focus.Y),
            ],
            animTime);
        onChange?.Invoke();
    }

    /// <summary>Jumps to a page, or to the nearest that there is.</summary>
    public void SetPage(int page)
    {
        // A glide that is under way would carry the view off again.
        _tween?.End();
        UIUtil.SetScrollRectFocusOnPos(View, Middle, Choose(page));
        onChange?.Invoke();
    }

    /// <summary>Jumps to the page of a cell.</summary>
    public void SetPageByCell(Transform? cellTF) => SetPage(CellToPage(cellTF));

    /// <summary>Glides one page back.</summary>
    public void Prev() => ToPage(current - 1);

    /// <summary>Glides one page on.</summary>
    public void Next() => ToPage(current + 1);

    /// <summary>The page of a cell; 0 for anything that is not a child of the content.</summary>
    public int CellToPage(Transform? cellTF) => cellTF?.parent == Content ? CellIndexToPage(cellTF.siblingIndex) : 0;

    protected override void OnCreate()
    {
        sr ??= GetComponent<ScrollView>();
        _tween ??= Tween.Tween.Create(sceneObject);
    }

    protected override void OnDestroy()
    {
        sr = null;
        _tween = null;
    }

    private protected override void DropListeners() => onChange = null;

    private int CellIndexToPage(int index) => Math.Max(index - ignore, 0) / CellsPerPage;

    private int PageToFirstCellIndex(int page) => ignore + page * CellsPerPage;

    private UIRect? GetCell(int index) => UIUtil.IndexChild(Content, index) as UIRect;

    /// <summary>Makes a page the current one, and gives its centre.</summary>
    private Vector2 Choose(int page)
    {
        current = page < 0 ? 0 : Math.Min(page, count - 1);
        return current < 0 ? Vector2.Zero : GetPageCenter(current);
    }

    /// <summary>The middle of the rectangles of a page's cells, or the content's corner when it has none.</summary>
    private Vector2 GetPageCenter(int page)
    {
        int first = PageToFirstCellIndex(page);
        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = first; i < first + CellsPerPage; i++)
        {
            if (GetCell(i) is not { } cell)
                continue;

            // The whole rectangle, so that it does not matter at which of its points a cell is pivoted.
            min = Vector2.Min(min, cell.anchoredPosition + UIManager.GetPivotOffset(cell, Vector2.Zero));
            max = Vector2.Max(max, cell.anchoredPosition + UIManager.GetPivotOffset(cell, Vector2.One));
        }

        return min.X <= max.X ? (min + max) / 2 : Vector2.Zero;
    }
}
