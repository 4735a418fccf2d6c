namespace Mox.Util;

/// <summary>Builds keyed curves from flat arrays, and evaluates Bézier curves.</summary>
internal static class CurveUtil
{
    private const int MaxPointsOnStack = 64;

    /// <summary>A curve with flat tangents, from pairs of time and value.</summary>
    public static Curve CreateLine(float[] kvs) =>
        new() { keys = [.. Groups(kvs, 2).Select(key => new CurveKey(key[0], key[1]))] };

    /// <summary>A curve from groups of time, value, in tangent and out tangent.</summary>
    public static Curve CreateCurve(float[] kvios) =>
        new() { keys = [.. Groups(kvios, 4).Select(key => new CurveKey(key[0], key[1], key[2], key[3]))] };

    /// <summary>A point of the one Bézier curve over all the control points, with t held to 0..1.</summary>
    public static Vector3 GetBezierPointLN(ReadOnlySpan<Vector3> path, float t)
    {
        if (path.IsEmpty)
            return default;

        t = Maths.Clamp01(t);
        Span<Vector3> points =
            path.Length <= MaxPointsOnStack ? stackalloc Vector3[path.Length] : new Vector3[path.Length];
        path.CopyTo(points);
        for (int count = points.Length - 1; count > 0; count--)
        {
            for (int i = 0; i < count; i++)
                points[i] = Vector3.Lerp(points[i], points[i + 1], t);
        }

        return points[0];
    }

    /// <summary>A point of a chain of quadratic pieces, which start at every second control point.</summary>
    public static Vector3 GetBezierPointL2(ReadOnlySpan<Vector3> v3s, float t)
    {
        float place = Maths.Clamp01(t) * v3s.Length;
        int first = (int)(place / 2) * 2;
        if (first >= v3s.Length)
            return v3s.IsEmpty ? default : v3s[^1];

        ReadOnlySpan<Vector3> piece = v3s[first..Math.Min(first + 3, v3s.Length)];
        return GetBezierPointLN(piece, (place - first) / 2);
    }

    private static IEnumerable<float[]> Groups(float[] numbers, int size) => numbers.Length % size == 0
        ? numbers.Chunk(size)
        : throw new ArgumentException($"Expected {size} numbers for each key, but there are {numbers.Length} in all.");
}
