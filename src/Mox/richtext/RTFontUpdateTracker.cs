/*
 * Groups texts by font, and listens for rebuilt textures only while some group exists.
 */
namespace Mox.RT;

/// <summary>Tells the enabled rich texts that use a font when its texture has been rebuilt.</summary>
internal static class RTFontUpdateTracker
{
    private static readonly Dictionary<Font, HashSet<RichText>> m_Tracked = [];

    public static void TrackText(RichText text)
    {
        if (text.font is not { } font)
            return;

        // Tested before the group is added, so only the first one subscribes.
        if (m_Tracked.Count == 0)
            Font.TextureRebuilt += RebuildForFont;
        if (!m_Tracked.TryGetValue(font, out HashSet<RichText>? texts))
            m_Tracked[font] = texts = [];
        texts.Add(text);
    }

    /// <summary>
    /// The group is looked up by the text's current font, so untrack a text before changing its
    /// font.
    /// </summary>
    public static void UntrackText(RichText text)
    {
        if (text.font is not { } font || !m_Tracked.TryGetValue(font, out HashSet<RichText>? texts))
            return;

        texts.Remove(text);
        if (texts.Count == 0)
            m_Tracked.Remove(font);
        if (m_Tracked.Count == 0)
            Font.TextureRebuilt -= RebuildForFont;
    }

    private static void RebuildForFont(Font font)
    {
        if (!m_Tracked.TryGetValue(font, out HashSet<RichText>? texts))
            return;
        // The set is walked live: a FontTextureChanged that added another text to it would make
        // the loop throw.
        foreach (RichText text in texts)
            text.FontTextureChanged();
    }
}
