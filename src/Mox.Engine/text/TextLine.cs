namespace Engine;

/// <summary>One line of a text that has been set.</summary>
/// <param name="Start">The index of its first character.</param>
/// <param name="End">The index after its last character, a closing newline or space included.</param>
/// <param name="Area">Its place: as wide as what it shows, and as high as a line of the font.</param>
internal readonly record struct TextLine(int Start, int End, Rect Area);
