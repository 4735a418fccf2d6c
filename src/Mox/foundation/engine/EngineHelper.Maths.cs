using Mox.Util;

namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>The angle between two vectors in degrees, positive when the turn is counter-clockwise.</summary>
    public static float Vector2UIAngle(Vector2 from, Vector2 to) =>
        V2Util.Cross(from, to) > 0 ? Vectors.Angle(from, to) : Opposite(Vectors.Angle(from, to));

    /// <summary>The angle between two vectors in degrees, positive when the turn is clockwise.</summary>
    public static float Vector2WorldAngle(Vector2 from, Vector2 to) => Opposite(Vector2UIAngle(from, to));

    /// <summary>A vector turned counter-clockwise by so many degrees.</summary>
    public static Vector2 Vector2Rotate(Vector2 a, float angle) =>
        Vector2.Transform(a, Matrix3x2.CreateRotation(angle * Maths.DegreesToRadians));

    /// <summary>Multiplies component by component.</summary>
    public static Vector2 Vector2Multiply(Vector2 a, Vector2 b) => a * b;

    /// <summary>Divides component by component.</summary>
    public static Vector2 Vector2Divide(Vector2 a, Vector2 b) => a / b;

    /// <inheritdoc cref="Vector2Multiply"/>
    public static Vector3 Vector3Multiply(Vector3 a, Vector3 b) => a * b;

    /// <inheritdoc cref="Vector2Divide"/>
    public static Vector3 Vector3Divide(Vector3 a, Vector3 b) => a / b;

    /// <summary>The vector with the sign of each component dropped.</summary>
    public static Vector3 Vector3ABS(Vector3 a) => Vector3.Abs(a);

    /// <summary>Where a value lies between min and max, from 0 to 1.</summary>
    public static float ToFloatLerpT(float min, float max, float val) =>
        val == min ? 0 : Maths.Clamp01((val - min) / (max - min));

    /// <summary><see cref="ToFloatLerpT"/> for each component.</summary>
    public static Vector2 ToV2LerpT(Vector2 min, Vector2 max, Vector2 val) =>
        new(ToFloatLerpT(min.X, max.X, val.X), ToFloatLerpT(min.Y, max.Y, val.Y));

    /// <summary>Interpolates each component by its own factor, held to 0..1.</summary>
    public static Vector2 V2Lerp(Vector2 min, Vector2 max, Vector2 t) =>
        new(Maths.Lerp(min.X, max.X, t.X), Maths.Lerp(min.Y, max.Y, t.Y));

    /// <summary>Holds a value between two bounds, given in either order.</summary>
    public static float FClamp(float val, float mix, float max) =>
        Maths.Clamp(val, Math.Min(mix, max), Math.Max(mix, max));

    /// <summary>Holds a whole number between two bounds, given in either order.</summary>
    public static float IClamp(int val, int mix, int max) => FClamp(val, mix, max);

    /// <summary>The number with one of its 32 bits set or cleared.</summary>
    public static int IntBitSet(int val, int bit, bool b) => IntUtil.BitSet(val, bit, b);

    /// <summary>Whether one of a number's 32 bits is set.</summary>
    public static bool IntBitGet(int val, int bit) => IntUtil.BitGet(val, bit);

    /// <summary>A curve from {time, value, time, value, ...}. It eases in and out of every key.</summary>
    public static Curve CreateLine(float[] kvs) => CurveUtil.CreateLine(kvs);

    /// <summary>A curve from {time, value, in tangent, out tangent, ...}.</summary>
    public static Curve CreateCurve(float[] kvios) => CurveUtil.CreateCurve(kvios);

    // Negating an angle of 0 would give -0, and Lua prints it so.
    private static float Opposite(float angle) => 0 - angle;
}
