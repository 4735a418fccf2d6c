using System.Runtime.InteropServices;
using Mox.Util;

namespace Mox.Nav;

public static partial class NavUtil
{
    // Few enough that a float still grows with every step that is added to it.
    private const int MaxDetailPoints = 1_000_000;
    private const float LeastSegmentLength = 0.01f;

    // The path being worked on, so that a query allocates only what it returns.
    private static readonly List<Vector3> Draft = [];

    /// <summary>
    /// The shortest path over the mask's areas. If the target is out of reach it ends as near as it can, and without a
    /// mesh it is empty. An offset above 0 is passed to ToDetailPath, then a radius above 0 to ToRoundPath.
    /// </summary>
    public static Vector3[] FindPath(Vector3 source, Vector3 target, int mask, float offset, float radius) =>
        Plan(source, target, mask, offset, radius).ToArray();

    /// <summary>FindPath between 2D points, both taken at the height that Get3DY gives for the source.</summary>
    public static Vector2[] FindPath2D(Vector2 source, Vector2 target, int mask, float offset, float radius)
    {
        float height = Get3DY(source, mask);
        (Vector3 from, Vector3 to) = (V2Util.V2ToV3(source, height), V2Util.V2ToV3(target, height));
        return V2Util.V3sToV2s(Plan(from, to, mask, offset, radius));
    }

    /// <summary>FindPath2D with no offset and no radius.</summary>
    public static Vector2[] FindPath2DSimple(Vector2 source, Vector2 target, int mask) =>
        FindPath2D(source, target, mask, 0, 0);

    /// <summary>
    /// The path with a point every offset units along each segment; a copy for an offset of 0 or less. A result of
    /// more than a million points is an error.
    /// </summary>
    public static Vector3[] ToDetailPath(Vector3[] path, float offset)
    {
        StartDraft(path, offset);
        return [.. Draft];
    }

    /// <summary>
    /// The path made to end so far, measured along it, before its last point. The first point always stays.
    /// </summary>
    public static Vector3[] ToRoundPath(Vector3[] path, float radius)
    {
        StartDraft(path, 0);
        return CutBackDraft(radius).ToArray();
    }

    private static ReadOnlySpan<Vector3> Plan(Vector3 source, Vector3 target, int mask, float offset, float radius)
    {
        StartDraft(Navigation.Current.FindPath(source, target, mask), offset);
        return CutBackDraft(radius);
    }

    private static void StartDraft(ReadOnlySpan<Vector3> path, float offset)
    {
        Draft.Clear();
        Draft.AddRange(offset > 0 && !path.IsEmpty ? path[..1] : path);
        for (int i = Draft.Count; i < path.Length; i++)
            AddSpacedPoints(path[i - 1], path[i], offset);
    }

    private static void AddSpacedPoints(Vector3 from, Vector3 to, float offset)
    {
        float length = MathF.Max(Vector3.Distance(from, to), LeastSegmentLength);
        if (!(Draft.Count + length / offset <= MaxDetailPoints))
        {
            throw new ArgumentException(
                $"Cannot put a point every {offset} units on the path from {from} to {to}: "
                + $"expected finite points, and an offset that makes at most {MaxDetailPoints} of them.");
        }

        for (float walked = offset; walked / length < 1; walked += offset)
            Draft.Add(from + (to - from) * (walked / length));
        Draft.Add(to);
    }

    private static ReadOnlySpan<Vector3> CutBackDraft(float radius)
    {
        Span<Vector3> path = CollectionsMarshal.AsSpan(Draft);
        while (radius > 0 && path is [.., var before, var last])
        {
            float length = Vector3.Distance(before, last);
            if (radius < length)
                path[^1] = Vectors.MoveTowards(last, before, radius);
            else
                path = path[..^1];
            radius -= length;
        }

        return path;
    }
}
