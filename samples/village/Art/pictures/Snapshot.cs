/*
 * Renders a shape in software, seen along +z. Take turns the shape, fits it to an enlarged square
 * and has Draw fill that square face by face, then shrinks the result to smooth its edges. The
 * pixel and depth arrays are shared by the Draw calls, so the nearest face wins whatever the
 * order.
 */
namespace Village;

/// <summary>Draws a shape into a picture, so that icons and the title show the very models of the game.</summary>
internal static class Snapshot
{
    private const int Oversampling = 4;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(-0.4f, 0.6f, -0.7f));

    /// <summary>A square picture that the shape just fits into.</summary>
    public static SKBitmap Take(Shape shape, int size, float yaw, float pitch)
    {
        int side = size * Oversampling;
        // Yaw comes first, so that the pitch tilts the turned shape toward or away from the
        // viewer.
        Shape seen = shape.Turned(0, yaw, 0).Turned(-pitch, 0, 0);
        Vector3 least = seen.Points.Aggregate(Vector3.Min), most = seen.Points.Aggregate(Vector3.Max);
        // The longer side takes 96% of the square. The margin also keeps Draw's indices inside the
        // arrays, since it does no clipping. The shape needs at least one point, or Aggregate
        // throws.
        float scale = side * 0.96f / Math.Max(most.X - least.X, most.Y - least.Y);

        var pixels = new SKColor[side * side];
        float[] depths = [.. pixels.Select(_ => float.MaxValue)];
        foreach (Face face in seen.At((least + most) / -2).Scaled(scale).At(side / 2f, side / 2f, 0).Faces)
            Draw(face, side, pixels, depths);

        using var large = new SKBitmap(side, side) { Pixels = pixels };
        return Painting.Paint(size, size, canvas => canvas.Stamp(large, SKRect.Create(size, size)));
    }

    private static void Draw(Face face, int side, SKColor[] pixels, float[] depths)
    {
        float area = face.Across.Z;
        // Skips faces that are turned away or seen edge-on, which also keeps the division by area
        // off zero.
        if (area >= 0)
            return;

        float light = Math.Max(Vector3.Dot(Vector3.Normalize(face.Across), ToLight), 0);
        // Light of 0.8 or more leaves the colour as it is; 0.4 mixes in 18% of the shadow colour,
        // and none mixes in 36%.
        SKColor color = face.Color.Mix(Plum.Mix(Bark, 0.8f), 0.36f * (1 - Math.Min(light * 1.25f, 1)));
        Vector3 least = face.Corners.Aggregate(Vector3.Min), most = face.Corners.Aggregate(Vector3.Max);
        for (int y = (int)least.Y; y <= most.Y; y++)
        {
            for (int x = (int)least.X; x <= most.X; x++)
            {
                var point = new Vector3(x, y, 0);
                float Weight(Vector3 from, Vector3 to) => Vector3.Cross(to - from, point - from).Z / area;
                // Each weight is 1 at its own corner and 0 on the opposite edge, so a point lies
                // in the triangle when none is negative.
                float a = Weight(face.B, face.C), b = Weight(face.C, face.A), c = Weight(face.A, face.B);
                float depth = a * face.A.Z + b * face.B.Z + c * face.C.Z;
                // Rows run downward while y runs upward, so y = 0 goes to the last row.
                int index = (side - 1 - y) * side + x;
                if (a >= 0 && b >= 0 && c >= 0 && depth < depths[index])
                    (pixels[index], depths[index]) = (color, depth);
            }
        }
    }
}
