using System.Globalization;

namespace Mox.Util;

internal static partial class V2Util
{
    public static Vector2 V3ToV2(Vector3 point) => new(point.X, point.Z);

    public static Vector3 V2ToV3(Vector2 point, float y = 0) => new(point.X, y, point.Y);

    public static Vector2[] V3sToV2s(ReadOnlySpan<Vector3> points)
    {
        var ground = new Vector2[points.Length];
        for (int i = 0; i < ground.Length; i++)
            ground[i] = V3ToV2(points[i]);
        return ground;
    }

    public static Vector2[][] V3ssToV2ss(Vector3[][] polygons) =>
        Array.ConvertAll(polygons, points => V3sToV2s(points));

    public static Vector3[] V2sToV3s(Vector2[] points, float y = 0) =>
        Array.ConvertAll(points, point => V2ToV3(point, y));

    public static Vector2[] TFsToV2s(Transform[] nodes) => Array.ConvertAll(nodes, node => V3ToV2(node.position));

    /// <summary>Reads x0, y0, x1, y1 and so on.</summary>
    public static Vector2[] FsToV2s(float[] numbers) =>
        [.. numbers.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    public static Vector2 ArrayToV2(float[]? numbers) => V4Util.FromArray(numbers).AsVector2();

    public static float[] V2ToArray(Vector2 v) => [v.X, v.Y];

    public static Vector2 SetByIndex(Vector2 v, int index, float value) =>
        V4Util.SetByIndex(v.AsVector4(), index, value).AsVector2();

    public static Vector2 SetByMask(Vector2 v, int mask, Vector2 value) =>
        V4Util.SetByMask(v.AsVector4(), mask, value.AsVector4()).AsVector2();

    public static string ToDetailString(Vector2 v) => $"({ToPair(v)})";

    /// <summary>One flat list of numbers.</summary>
    public static string V2sToJson(Vector2[] points) => $"[{string.Join(',', points.Select(ToPair))}]";

    /// <summary>A list of <see cref="V2sToJson"/> lists, one a line.</summary>
    public static string V2ssToJson(Vector2[][] polygons) =>
        polygons.Length == 0 ? "[]" : $"[{string.Join(",\n", polygons.Select(V2sToJson))}\n]";

    private static string ToPair(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X},{v.Y}");
}
