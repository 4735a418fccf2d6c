namespace Mox.CPNT;

/// <summary>A text whose links are each the last match of a pattern. They follow the text when it changes.</summary>
internal sealed class UILinkText : LinkTextBase
{
    /// <summary>Raised with the link's place in the array, from 0, and its object.</summary>
    public LinkClickEvent? OnLinkClick = new();

    private TLink[] links = [];
    private string? _searchedText;

    private protected override IReadOnlyList<TextLink> Links => links;

    public void SetLinkText(string text, LinkData[]? datas)
    {
        links = Array.ConvertAll(datas ?? [], data => new TLink(data));
        _searchedText = null;
        this.text = text;
        MarkMeshDirty();
    }

    protected override void FillMesh(GraphicMesh mesh)
    {
        if (_searchedText != text)
            GetLinksInfo(_searchedText = text);
        base.FillMesh(mesh);
    }

    protected override void OnClick(PointerEvent pointer)
    {
        if (FindLinkUnder(pointer) is not { } key)
            return;

        LinkData data = links[key].data;
        Log.Info($"点击了链接- index: {key}  str: {data.str}");
        OnLinkClick?.Invoke(key, data.obj);
    }

    protected override void OnDestroy() => OnLinkClick = null;

    private void GetLinksInfo(string shown)
    {
        var search = new LinkSearch(shown);
        foreach (TLink link in links)
        {
            link.Cover(0..0);
            try
            {
                if (search.Last(link.data.str) is { } match)
                    link.Cover(match);
            }
            catch (Exception error)
            {
                ReportFailure(error);
            }
        }
    }

    public sealed class LinkClickEvent : ScriptEvent<int, object?>;
}
