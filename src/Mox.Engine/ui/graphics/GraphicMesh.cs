using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The mesh of a graphic while it is being built: the graphic fills it, and its modifiers then change it.
/// </summary>
public sealed class GraphicMesh
{
    private readonly List<GraphicVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int vertexCount => _vertices.Count;

    /// <summary>Three for each triangle.</summary>
    public int indexCount => _indices.Count;

    /// <summary>The vertices, to be read or changed in place until the next one is added.</summary>
    internal Span<GraphicVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Adds a quad that shows a part of the texture: bottom left, top left, top right, bottom right.</summary>
    public void AddRect(Rect area, Color32 color, Rect uv) => AddQuad(
    [
        new GraphicVertex(new Vector3(area.xMin, area.yMin, 0), color, uv.min),
        new GraphicVertex(new Vector3(area.xMin, area.yMax, 0), color, new Vector2(uv.xMin, uv.yMax)),
        new GraphicVertex(new Vector3(area.xMax, area.yMax, 0), color, uv.max),
        new GraphicVertex(new Vector3(area.xMax, area.yMin, 0), color, new Vector2(uv.xMax, uv.yMin)),
    ]);

    /// <summary>Adds four corners, in order around the quad, as the triangles 0, 1, 2 and 2, 3, 0.</summary>
    internal void AddQuad(ReadOnlySpan<GraphicVertex> corners)
    {
        int first = _vertices.Count;
        _vertices.AddRange(corners[..4]);
        _indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    /// <summary>Adds a quad for every four vertices.</summary>
    internal void AddQuads(ReadOnlySpan<GraphicVertex> corners)
    {
        _vertices.EnsureCapacity(_vertices.Count + corners.Length);
        for (int i = 0; i + 4 <= corners.Length; i += 4)
            AddQuad(corners[i..]);
    }

    /// <summary>Adds a triangle for every three vertices; one or two that are left over are dropped.</summary>
    internal void AddTriangleStream(ReadOnlySpan<GraphicVertex> stream)
    {
        foreach (ref readonly GraphicVertex vertex in stream[..(stream.Length - stream.Length % 3)])
        {
            _indices.Add(_vertices.Count);
            _vertices.Add(vertex);
        }
    }

    /// <summary>Replaces a list's content with three vertices for each triangle, and so six for each quad.</summary>
    internal void GetTriangleStream(List<GraphicVertex> stream)
    {
        stream.Clear();
        foreach (int index in _indices)
            stream.Add(_vertices[index]);
    }
}
