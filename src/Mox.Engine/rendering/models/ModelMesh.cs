/*
 * Gathers the vertices of several primitives in common lists, with one index array for each
 * primitive that is accepted. TryAdd is called for each primitive, then ToMesh builds the result.
 * Positions and normals grow with every part, while the list of an optional attribute may lag
 * behind until a later primitive that has it, or ToMesh, fills the gap with blanks.
 */
using SharpGLTF.Schema2;

namespace Engine;

/// <summary>Joins the primitives of a glTF mesh into the parts of one mesh.</summary>
internal sealed class ModelMesh(string file, string name)
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color32> _colors = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Vector2> _lightmapUv = [];
    private readonly List<Vector4> _joints = [];
    private readonly List<Vector4> _weights = [];
    private readonly List<int[]> _parts = [];

    /// <summary>False for a primitive without triangles, which makes no part.</summary>
    public bool TryAdd(MeshPrimitive primitive)
    {
        Accessor? Find(string attribute) => primitive.GetVertexAccessor(attribute);

        // Tested before any list grows, so a refused primitive leaves nothing behind.
        if (Find("POSITION") is not { } positions || Gltf.TrianglesOf(primitive, file) is not { Length: > 0 } triangles)
            return false;
        if (primitive.VertexAccessors.Values.Any(values => values.Count != positions.Count))
            throw new DataException(file, $"the attributes of the mesh \"{name}\" differ in length");

        // Without normals the faces are flat, so no two triangles can share a vertex.
        Accessor? normals = Find("NORMAL");
        // The source vertices to copy, in order. A quad of 4 vertices and 6 indices adds 4 with
        // normals, but 6 without, one for each triangle corner.
        int[] picks = normals is null ? triangles : [.. Enumerable.Range(0, positions.Count)];
        int first = _vertices.Count;
        void Take<TIn, TOut>(List<TOut> target, IReadOnlyList<TIn>? values, Func<TIn, TOut> convert, TOut blank)
        {
            if (values is null)
                return;
            // Catches up for earlier primitives that lacked this attribute: if they brought 10
            // vertices and the list is empty, 10 blanks go in first, which keeps each value at its
            // vertex's index.
            target.AddRange(Enumerable.Repeat(blank, first - target.Count));
            target.AddRange(picks.Select(index => convert(values[index])));
        }

        Take(_vertices, positions.AsVector3Array(), Gltf.Convert, default);
        Take(_normals, normals?.AsVector3Array(), Gltf.Convert, default);
        Take(_colors, Find("COLOR_0")?.AsColorArray(), color => Gltf.ConvertColor(color), Color.white);
        Take(_uv, Find("TEXCOORD_0")?.AsVector2Array(), FromBottom, default);
        Take(_lightmapUv, Find("TEXCOORD_1")?.AsVector2Array(), FromBottom, default);
        Take(_joints, Find("JOINTS_0")?.AsVector4Array(), joints => joints, default);
        // Together with blank joints, this blank binds a vertex wholly to joint 0.
        Take(_weights, Find("WEIGHTS_0")?.AsVector4Array(), weights => weights, Vector4.UnitX);
        if (normals is null)
            AddFlatNormals(first);

        // The indices count within the primitive, so they move up by first: after 4 earlier
        // vertices, 0, 1, 2 become 4, 5, 6.
        _parts.Add(normals is null
            ? [.. Enumerable.Range(first, picks.Length)]
            : [.. triangles.Select(index => first + index)]);
        return true;
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. _vertices],
            normals = [.. _normals],
            colors = Padded(_colors, Color.white),
            uv = Padded(_uv, default),
            lightmapUv = Padded(_lightmapUv, default),
            Joints = Padded(_joints, default),
            Weights = Padded(_weights, Vector4.UnitX),
        };
        mesh.SetParts(_parts);
        return mesh;
    }

    private static Vector2 FromBottom(Vector2 uv) => new(uv.X, 1 - uv.Y);

    /// <summary>What only some primitives have is filled in for the others.</summary>
    private T[] Padded<T>(List<T> values, T blank) =>
        values.Count == 0 ? [] : [.. values, .. Enumerable.Repeat(blank, _vertices.Count - values.Count)];

    /// <summary>
    /// Needs the new positions in the list already, three in a row for each triangle.
    /// </summary>
    private void AddFlatNormals(int first)
    {
        for (int i = first; i < _vertices.Count; i += 3)
        {
            Vector3 across = Vector3.Cross(_vertices[i + 1] - _vertices[i], _vertices[i + 2] - _vertices[i]);
            // A triangle without area has a zero cross product, which would normalise to NaN, so
            // its normal points up instead.
            Vector3 normal = across.Length() > 0 ? Vector3.Normalize(across) : Vector3.UnitY;
            _normals.AddRange([normal, normal, normal]);
        }
    }
}
