using System.Globalization;

namespace Mox.Lua;

/// <summary>
/// Operations on text. Unlike Lua's own they count characters, not bytes, positions start at 0, and nothing is a
/// pattern. Each takes the text first.
/// </summary>
public static class ScriptString
{
    public const string Empty = "";

    private const StringComparison Exactly = StringComparison.Ordinal;

    public static int Length(string text) => text.Length;

    public static bool IsNullOrEmpty(string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrWhiteSpace(string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>-1, 0 or 1 as the first text comes before, with or after the second, by character codes.</summary>
    public static int Compare(string? a, string? b, bool ignoreCase = false) =>
        Math.Sign(string.Compare(a, b, ignoreCase ? StringComparison.OrdinalIgnoreCase : Exactly));

    public static string Concat(params object?[] values) => Join("", values);

    /// <summary>The values, given one by one or as a sequence, with a separator between them.</summary>
    public static string Join(string? separator, params object?[] values)
    {
        if (values is [Binding.ScriptTable sequence])
            values = [.. Enumerable.Range(1, sequence.Length).Select(position => sequence[position])];
        return string.Join(separator, values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));
    }

    /// <summary>Puts the values in place of {0}, {1} and so on; {0:F2}, {0:D3} and {0,8} say how.</summary>
    public static string Format(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, Array.ConvertAll(values, WholeIfPossible));

    public static bool Contains(string text, string part) => text.Contains(part, Exactly);

    public static bool StartsWith(string text, string part) => text.StartsWith(part, Exactly);

    public static bool EndsWith(string text, string part) => text.EndsWith(part, Exactly);

    /// <summary>Where a part first stands, from a position on; -1 when it does not.</summary>
    public static int IndexOf(string text, string part, int start = 0) => text.IndexOf(part, start, Exactly);

    /// <summary>Where a part last stands; -1 when it does not.</summary>
    public static int LastIndexOf(string text, string part) => text.LastIndexOf(part, Exactly);

    /// <summary>
    /// The pieces between any of the separators, empty ones included; without separators, at white space.
    /// </summary>
    public static string[] Split(string text, params string[] separators) =>
        text.Split(separators, StringSplitOptions.None);

    public static string Replace(string text, string part, string? replacement) =>
        text.Replace(part, replacement, Exactly);

    public static string Insert(string text, int position, string part) => text.Insert(position, part);

    /// <summary>The text without so many characters from a position on, or without all of them.</summary>
    public static string Remove(string text, int start, int? count = null) =>
        text.Remove(start, count ?? text.Length - start);

    /// <summary>So many characters from a position on, or all of them.</summary>
    public static string Substring(string text, int start, int? count = null) =>
        text.Substring(start, count ?? text.Length - start);

    public static string ToLower(string text) => text.ToLowerInvariant();

    public static string ToUpper(string text) => text.ToUpperInvariant();

    /// <summary>Drops white space, or any of the given characters, from both ends.</summary>
    public static string Trim(string text, string? characters = null) => text.Trim(characters?.ToCharArray());

    /// <summary>Drops white space, or any of the given characters, from the start.</summary>
    public static string TrimStart(string text, string? characters = null) => text.TrimStart(characters?.ToCharArray());

    /// <summary>Drops white space, or any of the given characters, from the end.</summary>
    public static string TrimEnd(string text, string? characters = null) => text.TrimEnd(characters?.ToCharArray());

    public static string PadLeft(string text, int width, char filler = ' ') => text.PadLeft(width, filler);

    public static string PadRight(string text, int width, char filler = ' ') => text.PadRight(width, filler);

    /// <summary>Lua has only floating-point numbers, which the formats D and X refuse.</summary>
    private static object? WholeIfPossible(object? value) =>
        value is double number && number == (long)number ? (long)number : value;
}
