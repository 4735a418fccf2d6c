/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so every operator treats
 * alpha like the other channels. Nothing here clamps a channel: products may leave 0 to 1, and
 * only the conversion to Color32 brings them back.
 */
namespace Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public record struct Color(float r, float g, float b, float a = 1)
{
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 0.92156863f, 0.015686275f);
    public static Color magenta => new(1, 0, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color black => new(0, 0, 0);
    public static Color white => new(1, 1, 1);
    /// <summary>
    /// The default value skips the constructor and its alpha of 1, so this is black with alpha 0.
    /// </summary>
    public static Color clear => default;

    public static implicit operator Vector4(Color color) => new(color.r, color.g, color.b, color.a);

    public static explicit operator Color(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    /// <summary>
    /// Casting one side is enough: the other converts implicitly, and the vectors multiply channel
    /// by channel.
    /// </summary>
    public static Color operator *(Color left, Color right) => (Color)((Vector4)left * right);

    public static Color operator *(Color color, float factor) => (Color)((Vector4)color * factor);

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => (Color)Vector4.Lerp(from, to, Maths.Clamp01(t));
}
