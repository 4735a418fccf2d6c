using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Triangles for a renderer or a collider. Clockwise triangles face front.</summary>
/// <remarks>The mesh keeps the arrays that it is given. After changing one in place, assign it again.</remarks>
public sealed class Mesh : Asset
{
    private int[] _partEnds = [0];
    private int[] _triangles = [];
    private Geometry? _geometry;
    private MeshShape? _shape;
    private bool? _isValid;

    /// <summary>The corners of its triangles, in its own space. Assign a list to change them.</summary>
    public Vector3[] vertices
    {
        get;
        set
        {
            field = Changed(value);
            bounds = Bounds.Of(field);
        }
    } = [];

    /// <summary>One for each vertex, or none: a mesh without normals takes no shading.</summary>
    public Vector3[] normals { get; set => field = Changed(value); } = [];

    /// <summary>One for each vertex, or none.</summary>
    public Color32[] colors { get; set => field = Changed(value); } = [];

    /// <summary>Texture coordinates: one for each vertex, or none.</summary>
    public Vector2[] uv { get; set => field = Changed(value); } = [];

    /// <summary>The coordinates in a lightmap; without them <see cref="uv"/> serves.</summary>
    public Vector2[] lightmapUv { get; set => field = Changed(value); } = [];

    /// <summary>
    /// Three vertex numbers, counted from 0, for each triangle. Setting them makes a mesh of one part.
    /// </summary>
    public int[] triangles
    {
        get => _triangles;
        set
        {
            _triangles = Changed(value);
            _partEnds = [_triangles.Length];
        }
    }

    /// <summary>The box around the vertices.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>How many runs of triangles it has, each drawn with a material of its own.</summary>
    public int partCount => _partEnds.Length;

    /// <summary>For each vertex of a skinned mesh, the numbers of the four bones that move it.</summary>
    internal Vector4[] Joints { get; set => field = Changed(value); } = [];

    /// <summary>How much each of the <see cref="Joints"/> counts; the four add up to 1.</summary>
    internal Vector4[] Weights { get; set => field = Changed(value); } = [];

    /// <summary>Only a mesh with <see cref="Joints"/> has one.</summary>
    internal Skin? Skin { get; set; }

    /// <summary>Whether its arrays fit together. When they do not, that is logged once for each change.</summary>
    internal bool IsValid => _isValid ??= Validate();

    /// <summary>Only a valid mesh has one.</summary>
    internal Geometry Geometry => _geometry ??= Interleave();

    internal MeshShape Shape => _shape ??= new MeshShape(this);

    /// <summary>Makes a rectangle in the plane z = 0 that faces a viewer who looks along +z.</summary>
    /// <remarks>The vertices are top left, top right, bottom left, bottom right.</remarks>
    internal static Mesh Rectangle(Rect area, Rect uvArea) => new()
    {
        vertices = [.. Corners(area).Select(corner => new Vector3(corner, 0))],
        uv = Corners(uvArea),
        triangles = [0, 1, 3, 3, 2, 0],
    };

    /// <summary>Sets the triangles of several parts.</summary>
    internal void SetParts(IReadOnlyList<int[]> parts)
    {
        triangles = [.. parts.SelectMany(part => part)];
        int end = 0;
        _partEnds = [.. parts.Select(part => end += part.Length)];
    }

    /// <summary>Where a part lies in <see cref="triangles"/>.</summary>
    internal (int First, int Count) Part(int index)
    {
        int first = index == 0 ? 0 : _partEnds[index - 1];
        return (first, _partEnds[index] - first);
    }

    private protected override void Release()
    {
        _geometry?.Dispose();
        _shape?.Invalidate();
    }

    private static Vector2[] Corners(Rect area) =>
        [new(area.xMin, area.yMax), area.max, area.min, new(area.xMax, area.yMin)];

    private T[] Changed<T>(T[]? value)
    {
        EnsureAlive();
        _geometry?.Dispose();
        _geometry = null;
        _shape?.Invalidate();
        _isValid = null;
        return value ?? [];
    }

    private bool Validate()
    {
        int count = vertices.Length;
        string? fault = null;
        if (_triangles.Length % 3 != 0)
            fault = $"{_triangles.Length} vertex numbers do not make whole triangles";
        else if (_triangles.Any(index => index < 0 || index >= count))
            fault = $"a triangle names a vertex outside 0 to {count - 1}";
        else if (Streams().FirstOrDefault(stream => stream.Values.Length != count) is { Values: { } values } odd)
            fault = $"it has {count} vertices but {values.Length} {odd.Slot} values";

        if (fault is not null)
            Log.Error($"Cannot use {this}: {fault}.");
        return fault is null;
    }

    private (VertexSlot Slot, VertexFormat Format, Array Values)[] Streams()
    {
        (VertexSlot, VertexFormat, Array Values)[] optional =
        [
            (VertexSlot.Normal, VertexFormat.Float3, normals),
            (VertexSlot.Color, VertexFormat.Color32, colors),
            (VertexSlot.Uv0, VertexFormat.Float2, uv),
            (VertexSlot.Uv1, VertexFormat.Float2, lightmapUv.Length > 0 ? lightmapUv : uv),
            (VertexSlot.Joints, VertexFormat.Float4, Joints),
            (VertexSlot.Weights, VertexFormat.Float4, Weights),
        ];
        return
        [
            (VertexSlot.Position, VertexFormat.Float3, vertices),
            .. optional.Where(stream => stream.Values.Length > 0),
        ];
    }

    private Geometry Interleave()
    {
        var streams = Streams();
        var layout = new VertexLayout([.. streams.Select(stream => (stream.Slot, stream.Format))]);
        var geometry = new Geometry(layout);
        Span<byte> target = geometry.SetVertices<byte>(vertices.Length);
        foreach ((VertexPart part, var stream) in layout.Parts.Zip(streams))
        {
            ReadOnlySpan<byte> source = MemoryMarshal.CreateReadOnlySpan(
                ref MemoryMarshal.GetArrayDataReference(stream.Values), stream.Values.Length * part.Size);
            for (int i = 0; i < vertices.Length; i++)
                source.Slice(i * part.Size, part.Size).CopyTo(target[(i * layout.Stride + part.Offset)..]);
        }

        _triangles.CopyTo(geometry.SetIndices(_triangles.Length));
        return geometry;
    }
}
