namespace Engine;

/// <summary>Converts between quaternions, directions and Euler angles (degrees, applied z, x, y).</summary>
internal static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees)
    {
        Vector3 radians = degrees * Maths.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>No turn at all about an axis without a direction.</summary>
    public static Quaternion AroundAxis(Vector3 axis, float degrees)
    {
        Vector3 unit = axis.Normalized();
        return unit == default
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegreesToRadians);
    }

    /// <summary>The angles, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        double norm = x * x + y * y + z * z + w * w;
        double sinPitch = 2 * (w * x - y * z) / norm;

        // Looking straight up or down, yaw and roll turn about the same axis: yaw takes it all.
        if (Math.Abs(sinPitch) > 1 - 1e-9)
            return new Vector3(sinPitch > 0 ? 90 : 270, ToDegrees(2 * Math.Atan2(y, w)), 0);

        return new Vector3(
            ToDegrees(Math.Asin(sinPitch)),
            ToDegrees(Math.Atan2(2 * (w * y + x * z), norm - 2 * (x * x + y * y))),
            ToDegrees(Math.Atan2(2 * (w * z + x * y), norm - 2 * (x * x + z * z))));
    }

    /// <summary>The rotation that turns +z to forward and keeps +y as near to up as it can.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        if (z == default)
            return Quaternion.Identity;

        Vector3 x = Vector3.Cross(up, z).Normalized();
        if (x == default)
            x = Vector3.Cross(MathF.Abs(z.Y) > 0.5f ? new Vector3(0, 0, -z.Y) : Vector3.UnitY, z).Normalized();

        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>The shortest turn from one direction to another; none when they are in line.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to) =>
        AroundAxis(Vector3.Cross(from.Normalized(), to.Normalized()), Vectors.Angle(from, to));

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    private static float ToDegrees(double radians)
    {
        double degrees = double.RadiansToDegrees(radians);
        degrees -= 360 * Math.Floor(degrees / 360);

        // Rounding noise just below zero must not read as a full turn.
        return degrees > 360 - 1e-4 ? 0 : (float)degrees;
    }
}
