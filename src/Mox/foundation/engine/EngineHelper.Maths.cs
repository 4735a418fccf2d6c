using Mox.UI;
using Mox.Util;

namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>Turns a node, in the world, to so many degrees about y and to none about x and z.</summary>
    public static void SetYAxisAngle(Transform node, float angle) => node.eulerAngles = new Vector3(0, angle, 0);

    /// <summary>Turns a node, in the world, to so many degrees about z and to none about x and y.</summary>
    public static void SetZAxisAngle(Transform node, float angle) => node.eulerAngles = new Vector3(0, 0, angle);

    public static float GetYAxisAngle(Transform node) => node.eulerAngles.Y;

    public static float GetZAxisAngle(Transform node) => node.eulerAngles.Z;

    /// <summary>Turns a node to face a direction of the ground plane, whose y is the world's z.</summary>
    public static void LookAtPos2D(Transform node, Vector2 pos2D) =>
        SetYAxisAngle(node, Vector2WorldAngle(Vector2.UnitY, pos2D));

    /// <summary>Moves a node to a point of the ground plane, keeping its height.</summary>
    public static void SetPos2D(Transform node, Vector2 point) => node.position = V2Util.V2ToV3(point, node.position.Y);

    /// <summary>The point of the UI root that covers a world point, as the map camera sees it; z is 0.</summary>
    public static Vector3 WorldPointToRootUIPoint(Vector3 wp) => new(UIManager.WorldPointToRootUIPoint(wp), 0);

    /// <summary>The angle between two vectors in degrees, positive when the turn is counter-clockwise.</summary>
    public static float Vector2UIAngle(Vector2 from, Vector2 to) =>
        V2Util.Cross(from, to) > 0 ? Vectors.Angle(from, to) : 0 - Vectors.Angle(from, to);

    /// <summary>The angle between two vectors in degrees, positive when the turn is clockwise.</summary>
    public static float Vector2WorldAngle(Vector2 from, Vector2 to) => 0 - Vector2UIAngle(from, to);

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

    /// <summary>Splits a text into its UTF-16 characters.</summary>
    public static string[] StrSplitFont(string text) => [.. text.Select(letter => letter.ToString())];

    /// <summary>Turns spaces into no-break spaces, so that a text does not wrap at them.</summary>
    public static string ReplaceTextSpace(string? text) => text?.Replace(' ', '\u00a0') ?? "";
}
