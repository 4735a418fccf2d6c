/*
 * Parses a colour into one uint, with red in the top byte and alpha in the lowest, which TryParse
 * then splits into bytes. Text that starts with # goes to the digits, and all else is looked up as
 * a name.
 */
using System.Globalization;

namespace Engine;

/// <summary>Reads colours as web pages write them: #rgb, #rgba, #rrggbb, #rrggbbaa or a basic name.</summary>
internal static class HtmlColor
{
    /// <summary>
    /// Values are rgb without alpha. The names follow the web, so "green" is darker than
    /// Color.green, which is "lime" here.
    /// </summary>
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00ffff,
        ["black"] = 0x000000,
        ["blue"] = 0x0000ff,
        ["brown"] = 0xa52a2a,
        ["cyan"] = 0x00ffff,
        ["darkblue"] = 0x00008b,
        ["fuchsia"] = 0xff00ff,
        ["gray"] = 0x808080,
        ["green"] = 0x008000,
        ["grey"] = 0x808080,
        ["lightblue"] = 0xadd8e6,
        ["lime"] = 0x00ff00,
        ["magenta"] = 0xff00ff,
        ["maroon"] = 0x800000,
        ["navy"] = 0x000080,
        ["olive"] = 0x808000,
        ["orange"] = 0xffa500,
        ["purple"] = 0x800080,
        ["red"] = 0xff0000,
        ["silver"] = 0xc0c0c0,
        ["teal"] = 0x008080,
        ["white"] = 0xffffff,
        ["yellow"] = 0xffff00,
    };

    public static bool TryParse(ReadOnlySpan<char> text, out Color32 color)
    {
        uint? rgba = text is ['#', .. var digits] ? ParseDigits(digits) : ParseName(text);
        color = rgba is { } bits ? new((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits) : default;
        return rgba is not null;
    }

    /// <summary>
    /// Looks the span up without making a string, which needs a comparer that supports it, as this
    /// one does. Names are opaque.
    /// </summary>
    private static uint? ParseName(ReadOnlySpan<char> name) =>
        Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out uint rgb) ? rgb << 8 | 0xff : null;

    private static uint? ParseDigits(ReadOnlySpan<char> digits)
    {
        // This style admits no sign, space or 0x prefix.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return null;

        return digits.Length switch
        {
            3 => DoubleDigits(value << 4 | 0xf),
            4 => DoubleDigits(value),
            6 => value << 8 | 0xff,
            8 => value,
            _ => null,
        };
    }

    /// <summary>
    /// Moves each digit into a byte of its own, then multiplies by 0x11 to repeat it: #f80 arrives
    /// as 0xf80f, spreads to 0x0f08000f and becomes 0xff8800ff.
    /// </summary>
    private static uint DoubleDigits(uint value) =>
        ((value & 0xf000) << 12 | (value & 0xf00) << 8 | (value & 0xf0) << 4 | value & 0xf) * 0x11;
}
