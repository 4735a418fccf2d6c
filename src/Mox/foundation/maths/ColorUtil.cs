namespace Mox.Util;

/// <summary>A colour as the four components r, g, b, a.</summary>
internal static class ColorUtil
{
    public static float[] CToArray(Color color) => [color.r, color.g, color.b, color.a];

    /// <summary>Missing components are those of opaque black.</summary>
    public static Color ArrayToC(float[]? numbers) => (Color)V4Util.FromArray(numbers, Color.black);

    public static Color SetByIndex(Color color, int index, float value) =>
        (Color)V4Util.SetByIndex(color, index, value);

    public static Color SetByMask(Color color, int mask, Color value) => (Color)V4Util.SetByMask(color, mask, value);
}
