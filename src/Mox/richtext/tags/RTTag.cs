using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Mox.RT;

/// <summary>
/// One tag of the markup. It either opens a level, whose settings it changes, or makes a cell and has no body.
/// All texts share one instance, so its arguments hold only until its next match.
/// </summary>
internal abstract class RTTag
{
    public const char QUCIK_TEST_CHAR = '<';
    public const char HEAD_END = '>';

    private const string TAIL_BEGIN = "</";
    private const char TAIL_END = '>';
    private const string ARGS_EXCLUDE_CHARS = "/='\"";

    public abstract string name { get; }

    /// <summary>Whether it makes a picture, rather than open a level.</summary>
    public virtual bool MakesPicture => false;

    /// <summary>What stood between the name and the end of the last head that matched.</summary>
    protected string args { get; private set; } = "";

    /// <summary>Steps over a closing tag, whatever its name.</summary>
    public static bool TryExcludeTail(ReadOnlySpan<char> text, ref int index)
    {
        ReadOnlySpan<char> rest = text[index..];
        if (!rest.StartsWith(TAIL_BEGIN) || rest.IndexOf(TAIL_END) is not (>= 0 and var end))
            return false;
        index += end + 1;
        return true;
    }

    /// <summary>With the index on a '&lt;', steps over a head whose word begins with this tag's name.</summary>
    public bool TryExcludeHead(ReadOnlySpan<char> text, ref int index)
    {
        ReadOnlySpan<char> rest = text[(index + 1)..];
        if (!rest.StartsWith(name) || rest.IndexOf(HEAD_END) is not (>= 0 and var end))
            return false;
        args = rest[name.Length..end].Trim(ARGS_EXCLUDE_CHARS).ToString();
        index += end + 2;
        return true;
    }

    /// <summary>The settings of its body, given those around it.</summary>
    public virtual RTLevelSettings UpdateSettings(in RTLevelSettings level) => level;

    public virtual bool TryCreateCell(
        RTGenerationSettings settings, in RTLevelSettings level, [NotNullWhen(true)] out RTCell? cell)
    {
        cell = null;
        return false;
    }

    /// <summary>What is not a colour is transparent black.</summary>
    protected static Color32 ParseColor(ReadOnlySpan<char> text) =>
        HtmlColor.TryParse(text, out Color32 color) ? color : default;

    /// <summary>The arguments "colour,thickness" of a line. For one that is left out, the given value stands.</summary>
    protected (Color32 Color, float Size) GetLineArgs(Color32 color, float size)
    {
        if (GetArg(0) is { IsEmpty: false } colorText)
            color = ParseColor(colorText);
        if (GetArg(1) is { IsEmpty: false } sizeText)
            size = float.TryParse(sizeText, CultureInfo.InvariantCulture, out size) && float.IsFinite(size) ? size : 0;
        return (color, size);
    }

    /// <summary>One of the arguments between commas; empty when there are fewer.</summary>
    private ReadOnlySpan<char> GetArg(int index)
    {
        foreach (Range piece in args.AsSpan().Split(','))
        {
            if (index-- == 0)
                return args.AsSpan(piece);
        }

        return [];
    }
}
