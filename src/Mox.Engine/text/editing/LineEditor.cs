using System.Globalization;

namespace Engine;

/// <summary>
/// A line of text under a caret. Places are indexes of 16-bit code units, but no step or cut falls inside what a
/// reader takes for one character.
/// </summary>
internal sealed class LineEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selected => Text[SelectionStart..SelectionEnd];

    /// <summary>Takes another text, with the caret at its end.</summary>
    public void Reset(string text)
    {
        Text = text;
        Caret = Anchor = text.Length;
    }

    public void MoveTo(int place, bool selects)
    {
        Caret = place >= Text.Length ? Text.Length : Previous(place + 1);
        if (!selects)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>The place one character or one word to the left of the caret.</summary>
    public int LeftOfCaret(bool byWord) =>
        byWord ? Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1 : Previous(Caret);

    /// <summary>The place one character or one word to the right of the caret.</summary>
    public int RightOfCaret(bool byWord)
    {
        ReadOnlySpan<char> rest = Text.AsSpan(Caret);
        if (!byWord)
            return Caret + StringInfo.GetNextTextElementLength(rest);

        rest = rest.TrimStart(' ');
        return rest.IndexOf(' ') is >= 0 and var space ? Text.Length - rest.Length + space : Text.Length;
    }

    /// <summary>Puts text in place of the selection.</summary>
    /// <param name="typed">Its line breaks and tabs become spaces, and other control characters are dropped.</param>
    /// <param name="limit">What would make the line longer than so many characters is dropped; 0 for no limit.</param>
    public void Replace(string typed, int limit)
    {
        string before = Text[..SelectionStart];
        string after = Text[SelectionEnd..];
        string added = string.Concat(typed.ReplaceLineEndings(" ").Replace('\t', ' ').Where(c => !char.IsControl(c)));
        if (limit > 0)
            added = Shorten(added, limit - new StringInfo(before + after).LengthInTextElements);

        Text = before + added + after;
        Caret = Anchor = before.Length + added.Length;
    }

    /// <summary>Takes out the selection or, when there is none, what lies between the caret and a place.</summary>
    public void Erase(int place)
    {
        if (!HasSelection)
            Anchor = place;
        Replace("", 0);
    }

    private static string Shorten(string text, int characters)
    {
        int end = 0;
        for (int i = 0; i < characters && end < text.Length; i++)
            end += StringInfo.GetNextTextElementLength(text, end);
        return text[..end];
    }

    /// <summary>The start of the last character that begins before a place.</summary>
    private int Previous(int place)
    {
        int start = 0;
        for (int next = 0; next < place; next += StringInfo.GetNextTextElementLength(Text, next))
            start = next;
        return start;
    }
}
