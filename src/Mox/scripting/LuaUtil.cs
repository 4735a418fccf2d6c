using System.Globalization;
using Mox.Binding;

namespace Mox.Lua;

/// <summary>Turns script data into text. A byte string has two characters, "0" to "?", for each byte.</summary>
internal static class LuaUtil
{
    private const int GapToLetters = 'A' - ':';

    /// <exception cref="ArgumentException">There is no table, or two keys such as 1 and "1" read the same.</exception>
    public static Dictionary<string, string> TableToDict(ScriptTable? table)
    {
        if (table is null)
            throw new ArgumentException("Expected a table, got nil; pass {} for no arguments.");

        Dictionary<string, string> texts = [];
        foreach ((object key, object value) in table)
        {
            if (!texts.TryAdd(ToText(key), ToText(value)))
                throw new ArgumentException($"Two keys of the table read as \"{ToText(key)}\".");
        }

        return texts;
    }

    public static string BytesToByteString(byte[] bytes) =>
        string.Concat(bytes.Select(value => $"{(char)('0' + (value >> 4))}{(char)('0' + (value & 0xF))}"));

    public static byte[] ByteStringToBytes(string text) =>
        [.. text[..(text.Length / 2 * 2)].Chunk(2).Select(pair => (byte)((pair[0] - '0') * 16 + (pair[1] - '0')))];

    public static string ByteStringToHexString(string text) =>
        string.Concat(text.Select(digit => digit > '9' ? (char)(digit + GapToLetters) : digit));

    private static string ToText(object value) => value is byte[] bytes
        ? System.Text.Encoding.UTF8.GetString(bytes)
        : Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
