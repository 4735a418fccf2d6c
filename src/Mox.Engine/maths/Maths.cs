namespace Engine;

/// <summary>The scalar functions that <see cref="MathF"/> lacks.</summary>
internal static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    /// <summary>As <see cref="Clamp01"/>, but NaN gives 0: for a setting that a script may compute badly.</summary>
    public static float Saturate(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>Unlike the class library's, it accepts crossed bounds: the lower is tried first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where the value lies between the two ends, held to 0..1; 0 when the ends coincide.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value, negative ones too, into 0..length.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>Equal but for rounding.</summary>
    public static bool IsNear(this float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
