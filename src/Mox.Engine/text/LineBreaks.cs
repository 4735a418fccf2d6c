using System.Buffers;

namespace Engine;

/// <summary>Where a line of text may be wrapped.</summary>
internal static class LineBreaks
{
    private static readonly SearchValues<char> NeverFirst =
        SearchValues.Create(" \u00a0!%),.:;?]}’”…、。々〉》」』】〕〗ー！％），．：；？］｝～");

    private static readonly SearchValues<char> NeverLast =
        SearchValues.Create("\u00a0([{‘“〈《「『【〔〖（［｛");

    /// <summary>
    /// After a space or a hyphen, and around Chinese characters, but punctuation stays with its word.
    /// </summary>
    public static bool IsAllowedBetween(char before, char after) =>
        (before is ' ' or '\t' or '\u200b' || (before == '-' && char.IsLetter(after))
            || IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(after))
        && !NeverFirst.Contains(after) && !NeverLast.Contains(before);

    // Chinese characters with their punctuation, kana, and the full-width forms.
    private static bool IsWrittenWithoutSpaces(char c) =>
        c is (>= '\u2e80' and <= '\u9fff') or (>= '\uf900' and <= '\ufaff') or (>= '\uff00' and <= '\uffef');
}
