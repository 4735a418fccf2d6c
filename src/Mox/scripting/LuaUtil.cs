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
        string.Concat(bytes.Select(value => $"{ToDigit(value >> 4)}{ToDigit(value & 0xF)}"));

    /// <summary>An odd character at the end is dropped.</summary>
    public static byte[] ByteStringToBytes(string text)
    {
        var bytes = new byte[text.Length / 2];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(FromDigit(text[2 * i]) * 16 + FromDigit(text[2 * i + 1]));
        return bytes;
    }

    public static string ByteStringToHexString(string text) =>
        string.Concat(text.Select(digit => digit > '9' ? (char)(digit + GapToLetters) : digit));

    private static char ToDigit(int value) => (char)('0' + value);

    private static int FromDigit(char digit) => digit - '0';

    private static string ToText(object value) => value is byte[] bytes
        ? System.Text.Encoding.UTF8.GetString(bytes)
        : Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
