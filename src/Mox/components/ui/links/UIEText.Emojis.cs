using System.Text;
using System.Text.RegularExpressions;
using Mox.Asset;
using Mox.UI;
using Mox.Util;

namespace Mox.CPNT;

public sealed partial class UIEText
{
    private const string emojiPath = "ui/icons/emoji.vesk";
    private const string emojiRegexStr = @"\#\d{2}";

    // As long as a token, so that every character keeps its index.
    private const string emojiReplaceStr = "///";

    // In line heights.
    private const float PictureSide = 1.1f;

    // In pixels: how far a line moves when it starts with the second or with the third filler of an emoji.
    internal float rightOffset = 6;
    internal float leftOffset = 8;

    private readonly List<EEmoji> emojis = [];

    // By the number of the token. A picture that is not needed is disabled, and serves a later text.
    private readonly Dictionary<int, Image> images = [];

    [GeneratedRegex(emojiRegexStr)]
    private static partial Regex EmojiToken { get; }

    private protected override void AdjustGlyphs(Span<GraphicVertex> verts)
    {
        int charCount = verts.Length / QuadSize;
        foreach (EEmoji emoji in emojis)
        {
            if (!emoji.assetExist || emoji.start >= charCount)
                continue;

            TextUtil.ClearUV(verts[(emoji.start * QuadSize)..(Math.Min(emoji.end + 1, charCount) * QuadSize)]);
            ShiftLineStartingAt(emoji.Middle, rightOffset, verts);
            ShiftLineStartingAt(emoji.end, -leftOffset, verts);
        }

        PopulateEmojis(verts);
    }

    // A token without a sprite is shown as it is written, which is worth no warning.
    private static bool HasSprite(string name) => CacheManager.Instance is { } cache
        && (cache.Has($"{emojiPath}/{name}") || cache.Get<Sprite>($"{emojiPath}/{name}", reportsMiss: false) is not null);

    private static Sprite? SpriteOf(string name) =>
        CacheManager.Instance is null ? null : UIUtil.GetSprite(emojiPath, name);

    /// <summary>Notes the tokens of a text, and gives the text with fillers in place of those with a sprite.</summary>
    private string CollectEmojisData(string source)
    {
        emojis.Clear();
        var shown = new StringBuilder(source.Length);
        foreach (ValueMatch token in EmojiToken.EnumerateMatches(source))
        {
            string digits = source.Substring(token.Index + 1, token.Length - 1);
            var emoji = new EEmoji(digits, token.Index, token.Index + token.Length - 1, HasSprite(digits));
            emojis.Add(emoji);
            if (emoji.assetExist)
                shown.Append(source.AsSpan(shown.Length..token.Index)).Append(emojiReplaceStr);
        }

        return shown.Append(source.AsSpan(shown.Length)).ToString();
    }

    private TextLine LineOf(int index) => Typesetter.Lines[TextUtil.GetLineIndex(index, Typesetter.Lines)];

    private void ShiftLineStartingAt(int index, float pixels, Span<GraphicVertex> verts)
    {
        if (LineOf(index) is var (start, end, _) && start == index)
            TextUtil.AddOffset(verts[(start * QuadSize)..(end * QuadSize)], new Vector3(pixels / pixelsPerUnit, 0, 0));
    }

    private void PopulateEmojis(Span<GraphicVertex> verts)
    {
        int charCount = verts.Length / QuadSize;
        bool IsShown(int key) => key < emojis.Count && emojis[key].assetExist && emojis[key].Middle < charCount;

        foreach ((int key, Image image) in images)
        {
            if (image.IsAlive && !IsShown(key))
                image.enabled = false;
        }

        for (int key = 0; key < emojis.Count; key++)
        {
            if (IsShown(key))
                ShowPicture(key, TextUtil.GetMidPos(TextUtil.GetCharVs(verts, emojis[key].Middle, QuadSize)).X);
        }
    }

    private void ShowPicture(int key, float x)
    {
        EEmoji emoji = emojis[key];
        if (images.GetValueOrDefault(key) is not { IsAlive: true } image)
            images[key] = image = TextUtil.CreateImg(emoji.name, transform);
        if (image.sprite?.name != emoji.name)
            (image.sprite, image.name) = (SpriteOf(emoji.name), emoji.name);

        // The bundle may have been unloaded since, and an image without a sprite is a white square.
        image.enabled = image.sprite is not null;

        Rect line = LineOf(emoji.Middle).Area;
        image.rect.sizeDelta = new Vector2(MathF.Truncate(line.height * PictureSide));
        image.rect.localPosition = new Vector3(x, line.center.Y, 0);
    }
}
