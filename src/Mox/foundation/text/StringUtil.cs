using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Mox.Util;

/// <summary>Hashes, escapes and parses text, the same in every culture.</summary>
internal static class StringUtil
{
    /// <summary>The MD5 digest of the text's UTF-8 bytes, as 32 lower-case hex digits.</summary>
    public static string GetMD5HashCode(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Percent-encodes by RFC 2396, which spares five marks that the class library's newer rule does not.
    /// </summary>
    public static string URIEscape(string text) => Uri.EscapeDataString(text)
        .Replace("%21", "!").Replace("%27", "'").Replace("%28", "(").Replace("%29", ")").Replace("%2A", "*");

    public static string UIRUnescape(string text) => Uri.UnescapeDataString(text);

    public static float[] ToFloats(IEnumerable<string> texts) =>
        [.. texts.Select(text => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture))];

    public static string SafeGet(IReadOnlyList<string> list, int index, string fallback) =>
        index >= 0 && index < list.Count ? list[index] : fallback;
}
