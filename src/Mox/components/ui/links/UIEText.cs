namespace Mox.CPNT;

/// <summary>
/// A text with links and emoji; fill it with SetEText. "#" and two digits, as in "#05", is shown as the sprite of that
/// name in the bundle "ui/icons/emoji.vesk", if the bundle is loaded and has one.
/// </summary>
public sealed partial class UIEText : LinkTextBase
{
    private const char noBreakingSpace = '\u00a0';

    /// <summary>The text that SetEText was last given, with its emoji as they were typed.</summary>
    public string? sourceText;

    private ELink[] links = [];
    private Vector2 downPoint;

    /// <summary>Called when SetEText fails, as for a pattern that is invalid or takes too long.</summary>
    public Action? OnError { internal get; set; }

    /// <summary>Called with the tagIdx of the link that was clicked.</summary>
    public Action<int>? OnLinkClick { internal get; set; }

    private protected override IReadOnlyList<TextLink> Links => links;

    /// <summary>
    /// Shows a text with the links of an array of ELinkData, given in the order in which they occur; nil shows nothing.
    /// Lines may wrap in the middle of a word. On a failure it keeps what it showed, and calls OnError or else logs an
    /// error.
    /// </summary>
    public void SetEText(string? text, ELinkData?[]? datas = null)
    {
        sourceText = text;
        try
        {
            links = CollectELinkDatas(text ?? "", datas ?? []);
            this.text = CollectEmojisData(text ?? "").Replace(' ', noBreakingSpace);
            MarkMeshDirty();
        }
        catch (Exception error)
        {
            if (OnError is null)
                ReportFailure(error);
            else
                OnError();
        }
    }

    protected override void OnPress(PointerEvent pointer) => downPoint = pointer.position;

    protected override void OnRelease(PointerEvent pointer)
    {
        if (IsRunning && pointer.position.IsNear(downPoint))
            OnTextClick(pointer);
    }

    protected override void OnDestroy()
    {
        links = [];
        emojis.Clear();
        images.Clear();
    }

    private protected override void DropListeners()
    {
        base.DropListeners();
        OnError = null;
        OnLinkClick = null;
    }

    private static ELink[] CollectELinkDatas(string text, ELinkData?[] datas)
    {
        var search = new LinkSearch(text);
        var found = new ELink[datas.Length];
        int last = -1;
        for (int key = 0; key < datas.Length; key++)
        {
            ELinkData data = datas[key] ?? throw new ArgumentException($"Expected an ELinkData as link {key + 1}.");
            ELink link = found[key] = new ELink(data);
            if (data is { start: >= 0, end: >= 0 })
            {
                (link.start, link.end, last) = (data.start, data.end, data.end);
            }
            else if (search.FirstAfter(last, data.str) is { } match)
            {
                link.Cover(match);
                (data.tagIdx, last) = (key + 1, link.end);
            }
        }

        return found;
    }

    private void OnTextClick(PointerEvent pointer)
    {
        if (FindLinkUnder(pointer) is { } key)
            OnLinkClick?.Invoke(links[key].data.tagIdx);
    }
}
