/// <summary>Describes one link of a <see cref="Mox.CPNT.UILinkText"/>.</summary>
/// <param name="str">A regular expression. The link is its last match.</param>
/// <param name="color">The colour of its characters and its underline.</param>
/// <param name="obj">What a click hands back.</param>
internal sealed record LinkData(string str, Color color, object? obj);
