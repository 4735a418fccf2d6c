/*
 * Stores a colour in bytes and converts to and from Color implicitly, so going through it rounds
 * each channel to a 255th.
 */
namespace Engine;

/// <summary>A colour with channels from 0 to 255.</summary>
public record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static implicit operator Color32(Color color) =>
        new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public static implicit operator Color(Color32 color) =>
        new(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);

    /// <summary>
    /// Clamping first keeps the cast within a byte; adding a half makes its truncation round: 0.5
    /// gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
