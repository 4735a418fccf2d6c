using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Vertices of any layout and their indices, in the form that the device draws. Its owner refills it as often as it
/// likes, which allocates only while it grows, and disposes of it.
/// </summary>
internal sealed class Geometry(VertexLayout layout) : IDisposable
{
    private readonly List<byte> _vertices = [];
    private readonly List<int> _indices = [];

    public VertexLayout Layout => layout;

    /// <summary>Whether the indices pair up into hairlines; otherwise they make triangles.</summary>
    public bool IsLines { get; init; }

    public int VertexCount => _vertices.Count / layout.Stride;
    public int IndexCount => _indices.Count;
    public ReadOnlySpan<byte> VertexBytes => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>
    /// The bytes of the vertices that have changed since the device last took them. The device empties it.
    /// </summary>
    public (int Start, int End) ChangedBytes { get; set; }

    /// <summary>The device resets it.</summary>
    public bool IndicesChanged { get; set; }

    public IDisposable? DeviceCopy { get; set; }

    /// <summary>Makes it hold so many vertices, all of which the caller writes.</summary>
    public Span<T> SetVertices<T>(int count) where T : unmanaged
    {
        CollectionsMarshal.SetCount(_vertices, count * layout.Stride);
        ChangedBytes = default;
        return EditVertices<T>(0, count);
    }

    /// <summary>Some of the vertices, to be changed in place; the others are not sent to the device again.</summary>
    public Span<T> EditVertices<T>(int first, int count) where T : unmanaged
    {
        int start = first * layout.Stride, end = start + count * layout.Stride;
        ChangedBytes = ChangedBytes.End == 0
            ? (start, end)
            : (Math.Min(start, ChangedBytes.Start), Math.Max(end, ChangedBytes.End));
        return MemoryMarshal.Cast<byte, T>(CollectionsMarshal.AsSpan(_vertices)[start..end]);
    }

    /// <summary>Makes it hold so many indices, all of which the caller writes.</summary>
    public Span<int> SetIndices(int count)
    {
        CollectionsMarshal.SetCount(_indices, count);
        IndicesChanged = true;
        return CollectionsMarshal.AsSpan(_indices);
    }

    /// <summary>Some of the indices, to be changed in place.</summary>
    public Span<int> EditIndices(int first, int count)
    {
        IndicesChanged = true;
        return CollectionsMarshal.AsSpan(_indices).Slice(first, count);
    }

    /// <summary>Frees the device's copy. Drawing it again makes a new one.</summary>
    public void Dispose()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
