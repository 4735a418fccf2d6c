/// <summary>Describes one link of a UIEText: either a pattern to look for or a range of characters.</summary>
public sealed class ELinkData(string? str, Color color)
{
    /// <summary>
    /// What OnLinkClick is given. When the link is found by its pattern, this becomes its place in the array, from 1.
    /// </summary>
    public int tagIdx = -1;

    /// <summary>The first character of the range, from 0. A Chinese character counts as one.</summary>
    public int start = -1;

    /// <summary>The last character of the range. Lua needs brackets for this name: data["end"].</summary>
    public int end = -1;

    /// <summary>
    /// A regular expression (not a Lua pattern), used while start or end is negative. The link is its first match after
    /// the link before it.
    /// </summary>
    public string? str = str;

    /// <summary>The colour of its characters and its underline.</summary>
    public Color color = color;

    /// <summary>Whether it is underlined.</summary>
    public bool drawLine = true;

    /// <summary>Whether it can be clicked.</summary>
    public bool interactable = true;
}
