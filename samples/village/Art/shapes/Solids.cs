namespace Village;

/// <summary>What everything is built of. A solid stands on the origin, unless its summary says otherwise.</summary>
internal static class Solids
{
    /// <summary>A profile spun about the y axis. It runs up the outside, from the bottom.</summary>
    public static Shape Lathe(SKColor color, int sides, params (float Radius, float Y)[] profile)
    {
        Vector3 Point(int ring, int side)
        {
            (float sin, float cos) = float.SinCosPi((2 * (side % sides) + 1f) / sides);
            return new Vector3(profile[ring].Radius * sin, profile[ring].Y, -profile[ring].Radius * cos);
        }

        return new Shape(
            from ring in Enumerable.Range(0, profile.Length - 1)
            from side in Enumerable.Range(0, sides)
            from face in Fan(
                color, Point(ring, side), Point(ring + 1, side), Point(ring + 1, side + 1), Point(ring, side + 1))
            where face.Across.Length() > 1e-7f
            select face);
    }

    public static Shape Cylinder(SKColor color, float radius, float height, int sides = 8) =>
        Lathe(color, sides, (0, 0), (radius, 0), (radius, height), (0, height));

    public static Shape Cone(SKColor color, float radius, float height, int sides = 8) =>
        Lathe(color, sides, (0, 0), (radius, 0), (0, height));

    public static Shape Disc(SKColor color, float radius, int sides = 6) => Lathe(color, sides, (radius, 0), (0, 0));

    public static Shape Box(SKColor color, float width, float height, float depth) =>
        Cylinder(color, MathF.Sqrt(0.5f), height, 4).Scaled(width, 1, depth);

    /// <summary>A ball about the origin.</summary>
    public static Shape Ball(SKColor color, float radius, int sides = 7)
    {
        int rings = sides / 2 + 1;
        return Lathe(color, sides, [.. Enumerable.Range(0, rings + 1)
            .Select(ring => (radius * float.SinPi((float)ring / rings), -radius * float.CosPi((float)ring / rings)))]);
    }

    /// <summary>A triangular wall that faces along z.</summary>
    public static Shape Gable(SKColor color, float width, float height, float depth) =>
        Box(color, width, height, depth).Bent(point => point.Y > 0 ? point with { X = 0 } : point);

    /// <summary>A convex polygon, clockwise from the front.</summary>
    public static IEnumerable<Face> Fan(SKColor color, params Vector3[] corners) =>
        Enumerable.Range(1, corners.Length - 2).Select(i => new Face(corners[0], corners[i], corners[i + 1], color));
}
