namespace Village;

/// <summary>
/// The shadows of all that never moves, as a picture of <see cref="Plan.Land"/> from above. It costs the game one
/// texture look-up, and leaves only the characters to the shadow camera.
/// </summary>
internal static class ShadeMap
{
    private const int PixelsPerUnit = 18;

    /// <summary>The way that the sun of Village.scene.json shines.</summary>
    private static readonly Vector3 Sunlight = Vector3.Transform(Vector3.UnitZ, Shape.Rotation(new(48, 58, 0)));

    private static readonly SKColor Shadow = new(0xff9fb2c8);

    public static SKBitmap Paint() =>
        Painting.Paint((int)Plan.Land.Width * PixelsPerUnit, (int)Plan.Land.Height * PixelsPerUnit, canvas =>
        {
            canvas.Clear(White);
            canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
            canvas.Translate(-Plan.Land.Left, -Plan.Land.Bottom);

            Face[] faces = [.. Plan.Props.Where(prop => prop.BlocksTheWay).SelectMany(prop => prop.InPlace.Faces)];
            Cast(canvas, faces, Sunlight, Shadow, blur: 0.07f);
            Cast(canvas, faces.Where(face => face.Middle.Y < 1), -Vector3.UnitY, Shadow.WithAlpha(190), blur: 0.28f);
        });

    private static void Cast(SKCanvas canvas, IEnumerable<Face> faces, Vector3 light, SKColor color, float blur)
    {
        using var layer = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateBlur(blur, blur),
            BlendMode = SKBlendMode.Multiply,
            Color = color,
        };
        using var paint = new SKPaint { Color = White };
        SKPoint[] corners = [.. faces.SelectMany(face => face.Corners)
            .Select(point => point - light * (Math.Max(point.Y, 0) / light.Y))
            .Select(point => new SKPoint(point.X, point.Z))];
        canvas.SaveLayer(layer);
        canvas.DrawVertices(SKVertexMode.Triangles, corners, [.. corners.Select(_ => color.WithAlpha(255))], paint);
        canvas.Restore();
    }
}
