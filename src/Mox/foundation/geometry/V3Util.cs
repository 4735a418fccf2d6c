using System.Globalization;

namespace Mox.Util;

/// <summary>Points and polylines in space.</summary>
internal static class V3Util
{
    /// <summary>Points nearer to each other than this count as one.</summary>
    public const float Closeness = 0.0001f;

    public static bool IsCloser(Vector3 a, Vector3 b, float distance = Closeness) =>
        Vector3.DistanceSquared(a, b) < distance * distance;

    public static Vector3[] TFsToV3s(Transform[] nodes) => Array.ConvertAll(nodes, node => node.position);

    public static Vector3[] ToWolrdV3s(Transform node, Vector3[] points) =>
        Array.ConvertAll(points, node.TransformPoint);

    public static Vector3[] ToLocalV3s(Transform node, Vector3[] points) =>
        Array.ConvertAll(points, node.InverseTransformPoint);

    /// <summary>Turns a vector by so many degrees about an axis through the origin.</summary>
    public static Vector3 RotateAround(Vector3 source, Vector3 axis, float angle) =>
        Rotations.AroundAxis(axis, angle).Rotate(source);

    public static float[] V3ToArray(Vector3 v) => [v.X, v.Y, v.Z];

    public static Vector3 ArrayToV3(float[]? numbers) => V4Util.FromArray(numbers).AsVector3();

    public static Vector3 SetByIndex(Vector3 v, int index, float value) =>
        V4Util.SetByIndex(v.AsVector4(), index, value).AsVector3();

    public static Vector3 SetByMask(Vector3 v, int mask, Vector3 value) =>
        V4Util.SetByMask(v.AsVector4(), mask, value.AsVector4()).AsVector3();

    /// <summary>The length of a polyline.</summary>
    public static float V3sDistance(ReadOnlySpan<Vector3> path)
    {
        float length = 0;
        for (int i = 1; i < path.Length; i++)
            length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>
    /// The point at a fraction of a polyline's length, and the index of the point that lies ahead of it.
    /// </summary>
    public static Vector3 V3sLerp(ReadOnlySpan<Vector3> path, float t, out int index)
    {
        float remaining = V3sDistance(path) * t;
        for (index = 1; t < 1 && index < path.Length; index++)
        {
            float length = Vector3.Distance(path[index - 1], path[index]);
            if (remaining <= length)
                return Vector3.Lerp(path[index - 1], path[index], Maths.InverseLerp(0, length, remaining));
            remaining -= length;
        }

        index = path.Length - 1;
        return path[index];
    }

    public static Vector3 V3sLerp(ReadOnlySpan<Vector3> path, float t) => V3sLerp(path, t, out _);

    public static string ToDetailString(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X},{v.Y},{v.Z})");
}
