namespace Village;

/// <summary>A heap of flat-coloured triangles. Every operation gives a new shape, and + joins two.</summary>
internal sealed class Shape(IEnumerable<Face> faces)
{
    public Face[] Faces { get; } = [.. faces];

    public IEnumerable<Vector3> Points => Faces.SelectMany(face => face.Corners);

    public static Shape operator +(Shape a, Shape b) => Join(a, b);

    public static Shape Join(params IEnumerable<Shape> parts) => new(parts.SelectMany(part => part.Faces));

    public static Shape Repeat(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    /// <summary>From degrees, which are applied about z, then x, then y.</summary>
    public static Quaternion Rotation(Vector3 angles) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(angles.Y), float.DegreesToRadians(angles.X), float.DegreesToRadians(angles.Z));

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Bent(point => point + offset);

    public Shape Turned(float x, float y, float z) => Bent(point => Vector3.Transform(point, Rotation(new(x, y, z))));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Bent(point => point * new Vector3(x, y, z));

    /// <summary>Its mirror image from left to right.</summary>
    public Shape Flipped() => Scaled(-1, 1, 1).With(face => face with { B = face.C, C = face.B });

    /// <summary>Itself and its mirror image.</summary>
    public Shape Paired() => this + Flipped();

    /// <summary>Copies of it, evenly spread about the y axis.</summary>
    public Shape Around(int count) => Repeat(count, i => Turned(0, 360f * i / count, 0));

    /// <summary>With every corner pushed a little out of place.</summary>
    public Shape Rough(float amount) => Bent(point => point + Noise.Offset(point) * amount);

    /// <summary>With every face a little lighter or darker.</summary>
    public Shape Mottled(float amount) => Painted(face => face.Color.Lighter(Noise.At(face.Middle) * amount));

    public Shape Painted(Func<Face, SKColor> paint) => With(face => face with { Color = paint(face) });

    public Shape BoundTo(int bone) => With(face => face with { Bone = bone });

    public Shape Bent(Func<Vector3, Vector3> move) =>
        With(face => face with { A = move(face.A), B = move(face.B), C = move(face.C) });

    private Shape With(Func<Face, Face> change) => new(Faces.Select(change));
}
