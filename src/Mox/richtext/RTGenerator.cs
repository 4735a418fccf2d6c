using Mox.Pool;

namespace Mox.RT;

/// <summary>Turns the markup of one rich text into a page of cells, and keeps the page while nothing changes.</summary>
public sealed class RTGenerator
{
    // The text may come from another player, and must not flood the log.
    private const int MaxErrorsInAPage = 64;

    // Each picture is an object of its own. A real message has a few, and a page of them some dozens.
    private const int MaxPictures = 1 << 10;

    private static readonly RTTag[] tags =
    [
        new RTAliasColorTag(), new RTAliasSizeTag(), new RTColorTag(), new RTSizeTag(), new RTBlodTag(),
        new RTItalicTag(), new RTBackGroundColorTag(), new RTUnderlineTag(), new RTDeletelineTag(), new RTClickTag(),
        new RTLinkTag(), new RTImageResTag(), new RTImageCPTag(),
    ];

    private readonly Component? owner;
    private RTPage? page;
    private RTGenerationSettings? settings;
    private string? content;

    // The text in hand if it was cut short. A page is built again whenever its colour or its box changes, and a cut is
    // logged only the first time.
    private string? reportedCut;

    internal RTGenerator(Component? owner = null) => this.owner = owner;

    internal float GetPreferredWidth(string text, RTGenerationSettings wanted) =>
        TryBuildPage(text, wanted).PreferredSize.X;

    internal float GetPreferredHeight(string text, RTGenerationSettings wanted) =>
        TryBuildPage(text, wanted).PreferredSize.Y;

    /// <summary>The page of a text, laid out in the box that the settings give.</summary>
    internal RTPage PlacePage(string text, RTGenerationSettings wanted)
    {
        RTPage placed = TryBuildPage(text, wanted);
        if (!placed.IsPlaced)
            placed.Position = -wanted.extents * wanted.transformPivot;
        return placed;
    }

    /// <summary>Replaces the list's content with the quads of a text.</summary>
    internal void Populate(string text, RTGenerationSettings wanted, List<GraphicVertex> verts) =>
        BuildVertexs(PlacePage(text, wanted), wanted.font!, verts);

    internal void Invalidate()
    {
        content = null;
        page?.Dispose();
        page = null;
    }

    // A glyph that is new to the font may rebuild its texture, which spoils the quads before it.
    private static void BuildVertexs(RTPage placed, Font font, List<GraphicVertex> verts)
    {
        int version;
        do
        {
            version = font.TextureVersion;
            verts.Clear();
            placed.AddToUIVertex(verts);
        }
        while (version != font.TextureVersion);
    }

    /// <summary>
    /// The page of a text: the one at hand if it fits, or else a new one. The settings must have a font.
    /// </summary>
    private RTPage TryBuildPage(string text, RTGenerationSettings wanted) =>
        page is not null && text == content && wanted == settings ? page : BuildPage(text, wanted);

    private RTPage BuildPage(string text, RTGenerationSettings wanted)
    {
        Invalidate();
        var built = new RTPage(wanted);
        Scan scan = BuildPageLoop(text, wanted, built);
        foreach (char missing in scan.Missing)
            Log.Error($"font.GetCharacterInfo error:{missing}");
        ReportCut(text, scan);

        (content, settings) = (text, wanted);
        return page = built;
    }

    private void ReportCut(string text, Scan scan)
    {
        bool isCut = scan.End < text.Length || scan.LeftOutPictures > 0;
        string? reported = reportedCut;
        reportedCut = isCut ? text : null;
        if (!isCut || text == reported)
            return;

        List<string> cuts = [];
        if (scan.End < text.Length)
        {
            cuts.Add(
                $"holds at most {RTPage.MaxCells} cells, and leaves out all after character {scan.End} of {text.Length}");
        }

        if (scan.LeftOutPictures > 0)
            cuts.Add($"shows at most {MaxPictures} pictures, and leaves out {scan.LeftOutPictures} more");
        string where = owner is { IsAlive: true } ? $"The rich text of \"{owner.name}\"" : "A rich text";
        Log.Warning($"{where} {string.Join("; it ", cuts)}.");
    }

    /// <summary>Adds a text's cells to a page, and tells what it could not show.</summary>
    private static Scan BuildPageLoop(string text, RTGenerationSettings root, RTPage built)
    {
        // No tag ends after the last '>'. Leaving that part out keeps the search for a tag's end from being quadratic.
        ReadOnlySpan<char> markup = text.AsSpan(0, text.LastIndexOf(RTTag.HEAD_END) + 1);
        var level = new RTLevelSettings(root.color, root.fontSize, root.fontStyle);
        List<RTLevelSettings> outerLevels = ListPool<RTLevelSettings>.Get();
        List<char> missing = [];
        int pictures = 0;
        int leftOutPictures = 0;

        int index = 0;
        while (index < text.Length && !built.IsFull)
        {
            char next = text[index];
            if (next == RTTag.QUCIK_TEST_CHAR && index < markup.Length)
            {
                if (RTTag.TryExcludeTail(markup, ref index))
                {
                    if (outerLevels is [.., var outer])
                    {
                        level = outer;
                        outerLevels.RemoveAt(outerLevels.Count - 1);
                    }

                    continue;
                }

                if (TryExcludeHead(markup, ref index) is { } tag)
                {
                    if (tag.MakesPicture && pictures == MaxPictures)
                    {
                        leftOutPictures++;
                    }
                    else if (tag.TryCreateCell(root, level, out RTCell? cell))
                    {
                        built.AddChild(cell);
                        pictures++;
                    }
                    else
                    {
                        outerLevels.Add(level);
                        level = tag.UpdateSettings(level);
                    }

                    continue;
                }
            }

            index++;
            if (next == '\n')
                built.AddChild(RTWarp.Make());
            else if (RTUtil.TryGetCharInfo(next, out Glyph? glyph, root.font!, level.fontSize, level.fontStyle))
                built.AddChild(RTChar.Make(root, level, glyph));
            else if (missing.Count < MaxErrorsInAPage)
                missing.Add(next);
        }

        ListPool<RTLevelSettings>.Release(outerLevels);
        return new Scan(missing, leftOutPictures, index);
    }

    private static RTTag? TryExcludeHead(ReadOnlySpan<char> markup, ref int index)
    {
        foreach (RTTag tag in tags)
        {
            if (tag.TryExcludeHead(markup, ref index))
                return tag;
        }

        return null;
    }

    /// <param name="Missing">The first characters that had no glyph.</param>
    /// <param name="LeftOutPictures">The pictures past the most that a page shows.</param>
    /// <param name="End">Where the page became full, or the text's length.</param>
    private readonly record struct Scan(List<char> Missing, int LeftOutPictures, int End);
}
