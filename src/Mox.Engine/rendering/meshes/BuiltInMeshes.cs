namespace Engine;

/// <summary>The meshes that scene data can name without a bundle. Each is one unit across, around the origin.</summary>
internal static class BuiltInMeshes
{
    private const int SphereRings = 16;
    private const int SphereSlices = 32;

    public static Mesh Cube => field is { IsAlive: true } ? field : field = MakeCube();
    public static Mesh Sphere => field is { IsAlive: true } ? field : field = MakeSphere();

    /// <summary>It faces a viewer who looks along +z.</summary>
    public static Mesh Quad => field is { IsAlive: true } ? field : field = MakeQuad();

    public static Mesh? Find(string name) => name switch
    {
        nameof(Cube) => Cube,
        nameof(Sphere) => Sphere,
        nameof(Quad) => Quad,
        _ => null,
    };

    private static Mesh MakeQuad()
    {
        Mesh quad = Mesh.Rectangle(new Rect(-0.5f, -0.5f, 1, 1), Rect.Unit);
        quad.name = nameof(Quad);
        quad.normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)];
        return quad;
    }

    private static Mesh MakeCube()
    {
        Mesh face = MakeQuad();

        // The front and the top come last, to stay in view under a material that neither culls nor writes depth.
        Vector3[] normals =
            [Vector3.UnitZ, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ];

        // Corners lie at exactly one half, whatever rounding the turn brings.
        Vector3 Corner(Vector3 normal, Vector3 point) =>
            Vector3.Round(Rotations.Look(-normal).Rotate(point * 2) + normal) / 2;

        return new Mesh
        {
            name = nameof(Cube),
            vertices = [.. normals.SelectMany(_ => face.vertices, Corner)],
            normals = [.. normals.SelectMany(normal => Enumerable.Repeat(normal, 4))],
            uv = [.. normals.SelectMany(_ => face.uv)],
            triangles = [.. normals.SelectMany((_, side) => face.triangles.Select(index => side * 4 + index))],
        };
    }

    private static Mesh MakeSphere()
    {
        List<Vector2> uv = [];
        List<int> triangles = [];
        for (int ring = 0; ring <= SphereRings; ring++)
        {
            for (int slice = 0; slice <= SphereSlices; slice++)
            {
                int here = uv.Count, above = here + SphereSlices + 1;
                uv.Add(new Vector2((float)slice / SphereSlices, (float)ring / SphereRings));
                if (ring < SphereRings && slice < SphereSlices)
                    triangles.AddRange([here, above, above + 1, above + 1, here + 1, here]);
            }
        }

        Vector3[] normals = [.. uv.Select(PointOnSphere)];
        return new Mesh
        {
            name = nameof(Sphere),
            vertices = [.. normals.Select(normal => normal / 2)],
            normals = normals,
            uv = [.. uv],
            triangles = [.. triangles],
        };
    }

    // The middle of the texture faces -z.
    private static Vector3 PointOnSphere(Vector2 uv)
    {
        (float radius, float depth) = float.SinCosPi(uv.Y);
        (float sin, float cos) = float.SinCosPi(uv.X * 2);
        return new Vector3(-sin * radius, -depth, cos * radius);
    }
}
