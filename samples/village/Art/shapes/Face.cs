namespace Village;

/// <summary>A triangle of one colour in the engine's space: y up, z forward, clockwise from the front.</summary>
internal readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, SKColor Color, int Bone = 0)
{
    public Vector3[] Corners => [A, B, C];
    public Vector3 Middle => (A + B + C) / 3;

    /// <summary>Points to the front, and is as long as twice the area.</summary>
    public Vector3 Across => Vector3.Cross(B - A, C - A);

    public Face Facing(Vector3 direction) => Vector3.Dot(Across, direction) < 0 ? this with { B = C, C = B } : this;
}
