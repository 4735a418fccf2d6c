using Mox.Asset;
using Mox.Util;

namespace Mox.UI;

/// <summary>The toolbox of UI scripts: finding, filling, switching and placing the nodes of a view.</summary>
public static partial class UIUtil
{
    /// <summary>A sprite of a loaded bundle, or nil.</summary>
    public static Sprite? GetSprite(string abPath, string name) => GetSpriteCP($"{abPath}/{name}");

    /// <summary>The sprite of a loaded bundle whose name is a number, or nil.</summary>
    public static Sprite? GetSpriteInt(string abPath, int name) => GetSpriteCP($"{abPath}/{name}");

    /// <summary>The sprite of a cache key such as "ui/icons.vesk/Coin", or nil.</summary>
    public static Sprite? GetSpriteCP(string cp) => CacheManager.GetSprite(cp);

    /// <summary>The sprite that is named like its bundle, as "hero" in "ui/hero.vesk"; or nil.</summary>
    public static Sprite? GetSpriteSameName(string abPath) => GetSprite(abPath, PathUtil.FirstName(abPath));

    /// <summary>The part of its texture that a sprite covers, as fractions: (left, bottom, right, top).</summary>
    public static Vector4 GetSpriteUV(Sprite? sprite) => sprite is { IsAlive: true, uvRect: var area }
        ? new Vector4(area.xMin, area.yMin, area.xMax, area.yMax)
        : default;

    /// <summary>
    /// Has a cached font prepare every character of a cached text asset, so that none is drawn mid-game.
    /// </summary>
    public static void ReSizeFontTexture(string fontCP, string textCP)
    {
        Font font = CacheManager.GetFont(fontCP)
            ?? throw new ArgumentException($"There is no font \"{fontCP}\" in the cache.");
        TextData characters = CacheManager.GetText(textCP)
            ?? throw new ArgumentException($"There is no text asset \"{textCP}\" in the cache.");
        font.RequestCharacters(characters.text);
    }

    /// <summary>
    /// A new texture from a picture file, for the caller to destroy; nil if it is missing or corrupt.
    /// </summary>
    public static Texture? LoadTexture2D(string file) =>
        FileUtil.Exists(file) ? Texture.Decode(FileUtil.ReadAllBytes(file)) : null;
}
