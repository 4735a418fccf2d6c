namespace Engine;

/// <summary>A text asset: the content of a .txt or .json file.</summary>
public sealed class TextData : Asset
{
    internal TextData(byte[] content) => bytes = content;

    /// <summary>The file as it is.</summary>
    public byte[] bytes { get; }

    /// <summary>The file as text, without a byte order mark.</summary>
    public string text => field ??= Decode(bytes);

    /// <summary>UTF-8, unless a byte order mark says otherwise.</summary>
    internal static string Decode(byte[] content)
    {
        using var reader = new StreamReader(new MemoryStream(content));
        return reader.ReadToEnd();
    }

    internal static void Import(AssetSource source) => source.Add(source.Name, new TextData(source.Content));
}
