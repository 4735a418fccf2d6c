namespace Mox.CPNT;

/// <summary>One emoji token of a text, such as "#05".</summary>
/// <param name="name">Its two digits.</param>
/// <param name="start">Its first character.</param>
/// <param name="end">Its last character.</param>
/// <param name="assetExist">Whether it has a sprite, and so was replaced by fillers.</param>
internal readonly record struct EEmoji(string name, int start, int end, bool assetExist)
{
    public int Middle => (start + end) / 2;
}
