using System.Text.Json;

namespace Engine;

/// <summary>
/// Imports a picture as a texture and a sprite of the file's name. An atlas adds a sprite for each of its
/// "sprites": <c>"Coin": [x, y, width, height]</c> from the bottom left, or <c>{"rect", "pivot", "border"}</c>.
/// </summary>
internal static class ImageImporter
{
    public static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    /// <summary>What a sprite costs as an asset of its own, in bytes: far more than the few that describe it.</summary>
    private const int SpriteCost = 1024;

    /// <summary>A plain texture is for surfaces, on which it repeats and is seen from afar.</summary>
    public static void ImportTexture(AssetSource source) =>
        AddTexture(source, TextureFilter.Mipmapped, TextureWrap.Repeat);

    public static void ImportSprites(AssetSource source)
    {
        Texture texture = AddTexture(source, TextureFilter.Bilinear, TextureWrap.Clamp);
        DataNode? pivot = source.Setting("pivot");
        source.Add(source.Name, Cut(texture, null, pivot, source.Setting("border")));
        List<(string Key, DataNode Value)> parts = source.Setting("sprites")?.Members() ?? [];
        source.Spend((long)parts.Count * SpriteCost, $"its {parts.Count} sprites");
        foreach ((string name, DataNode part) in parts)
        {
            if (name.Length == 0 || name.AsSpan().ContainsAny('.', '/'))
                part.Report("a sprite's name is part of its key, so it cannot be empty or hold a dot or a slash");
            source.Add(name, CutPart(texture, part));
        }
    }

    private static Texture AddTexture(AssetSource source, TextureFilter filter, TextureWrap wrap)
    {
        Texture texture = ImageCodec.Decode(source.Content, out string? problem, source)
            ?? throw new DataException(source.File, problem!);
        texture.filter = source.Setting("filter")?.AsEnum<TextureFilter>() ?? filter;
        texture.wrap = source.Setting("wrap")?.AsEnum<TextureWrap>() ?? wrap;
        return source.Add(source.Name, texture);
    }

    private static Sprite CutPart(Texture texture, DataNode part)
    {
        if (part.Kind != JsonValueKind.Object)
            return Cut(texture, part, null, null);

        foreach ((string key, DataNode value) in part.Members())
        {
            if (key is not ("rect" or "pivot" or "border"))
                value.Report("unknown key; expected rect, pivot or border");
        }

        if (part.Member("rect") is null)
            part.Report("a sprite needs a \"rect\"");
        return Cut(texture, part.Member("rect"), part.Member("pivot"), part.Member("border"));
    }

    private static Sprite Cut(Texture texture, DataNode? area, DataNode? pivot, DataNode? border)
    {
        Rect rect = ReadRect(area, texture) ?? new Rect(Vector2.Zero, texture.Size);
        Vector4 widths = border?.AsVector4() ?? Vector4.Zero;
        bool fits = widths.X + widths.Z <= rect.width && widths.Y + widths.W <= rect.height;
        if (!fits || Vector4.LessThanAny(widths, Vector4.Zero))
        {
            border?.Expected($"left, top, right and bottom widths that fit into {rect.width} x {rect.height} pixels");
            widths = Vector4.Zero;
        }

        return new Sprite(texture, rect) { pivot = pivot?.AsVector2() ?? new Vector2(0.5f), border = widths };
    }

    private static Rect? ReadRect(DataNode? area, Texture texture)
    {
        if (area?.AsFloats(4) is not [var x, var y, var width, var height])
            return null;
        if (x >= 0 && y >= 0 && width > 0 && height > 0 && x + width <= texture.width && y + height <= texture.height)
            return new Rect(x, y, width, height);

        area.Value.Expected($"x, y, width and height within the picture's {texture.width} x {texture.height} pixels");
        return null;
    }
}
