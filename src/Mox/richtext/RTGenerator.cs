using Mox.Pool;

namespace Mox.RT;

/// <summary>Turns the markup of one rich text into a page of cells, and keeps the page while nothing changes.</summary>
public sealed class RTGenerator
{
    // The text may come from another player, and must not flood the log.
    private const int MaxErrorsInAPage = 64;

    private static readonly RTTag[] tags =
    [
        new RTAliasColorTag(), new RTAliasSizeTag(), new RTColorTag(), new RTSizeTag(), new RTBlodTag(),
        new RTItalicTag(), new RTBackGroundColorTag(), new RTUnderlineTag(), new RTDeletelineTag(), new RTClickTag(),
        new RTLinkTag(), new RTImageResTag(), new RTImageCPTag(),
    ];

    private RTPage? page;
    private RTGenerationSettings? settings;
    private string? content;

    internal RTGenerator()
    {
    }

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
        foreach (char missing in BuildPageLoop(text, wanted, built))
            Log.Error($"font.GetCharacterInfo error:{missing}");

        (content, settings) = (text, wanted);
        return page = built;
    }

    /// <summary>Adds a text's cells to a page, and returns the first characters that had no glyph.</summary>
    private static List<char> BuildPageLoop(string text, RTGenerationSettings root, RTPage built)
    {
        // No tag ends after the last '>'. Leaving that part out keeps the search for a tag's end from being quadratic.
        ReadOnlySpan<char> markup = text.AsSpan(0, text.LastIndexOf(RTTag.HEAD_END) + 1);
        var level = new RTLevelSettings(root.color, root.fontSize, root.fontStyle);
        List<RTLevelSettings> outerLevels = ListPool<RTLevelSettings>.Get();
        List<char> missing = [];

        for (int index = 0; index < text.Length && !built.IsFull;)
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
                    if (tag.TryCreateCell(root, level, out RTCell? cell))
                    {
                        built.AddChild(cell);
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
        return missing;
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
}
