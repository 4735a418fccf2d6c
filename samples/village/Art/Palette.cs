/*
 * Holds the fixed colours and blends new shades from them, channel by channel; Lighter works only
 * through Mix, so the rounding and clamping there hold for both.
 */
namespace Village;

/// <summary>The colours that models and pictures share.</summary>
internal static class Palette
{
    public static readonly SKColor
        White = SKColors.White,
        Cream = new(0xfffff3d9),
        Ink = new(0xff4a3128),
        Bark = new(0xff7d5238),
        Wood = new(0xffb98050),
        Straw = new(0xfff0cb72),
        Sand = new(0xffeed6a0),
        Soil = new(0xff9a6a45),
        Stone = new(0xffbdb5aa),
        Slate = new(0xff6c7a92),
        Grass = new(0xff9cc85c),
        Leaf = new(0xff6fb04d),
        Fir = new(0xff3f8c5c),
        Teal = new(0xff45a5a0),
        Sky = new(0xff6cc6e0),
        Plum = new(0xff7d62b8),
        Pink = new(0xfff7a8b8),
        Red = new(0xffdd5c48),
        Orange = new(0xfff58d36),
        Gold = new(0xffffcd45);

    /// <summary>
    /// A share of 0 gives from and 1 gives to. The result is opaque, since neither alpha is read.
    /// From White's red of 255 to Ink's 74, a share of 0.5 gives 164.5, which rounds to the even
    /// 164.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float share)
    {
        byte Between(byte a, byte b) => byte.CreateSaturating(MathF.Round(float.Lerp(a, b, share)));
        return new SKColor(Between(from.Red, to.Red), Between(from.Green, to.Green), Between(from.Blue, to.Blue));
    }

    /// <summary>Toward cream, or for a negative share toward ink, so that every shade stays warm.</summary>
    public static SKColor Lighter(this SKColor color, float share) =>
        color.Mix(share > 0 ? Cream : Ink, Math.Abs(share));
}
