using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A graphic's finished mesh, and the stretch of its canvas's geometry that it is written to.</summary>
internal sealed class BatchItem(Graphic graphic)
{
    private readonly List<CanvasVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private bool _areIndicesStale;
    private bool _wasBlank;

    public Graphic Graphic => graphic;
    public CanvasGeometry? Owner { get; set; }
    public RectClip? Clip { get; set; }
    public CanvasBatch? Batch { get; private set; }

    /// <summary>Whether it is in its owner's list of items to write again.</summary>
    public bool IsStale { get; set; }

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Its stretch never shrinks, so a text that changes all the time soon stops moving the others.</summary>
    public (int Vertices, int Indices) Room { get; private set; }

    public bool FitsItsRoom => _vertices.Count <= Room.Vertices && _indices.Count <= Room.Indices;

    private (int Vertex, int Index) Start { get; set; }

    /// <summary>
    /// The step from a point to the nearest corner of a pixel. Halves go up, whatever the rounding noise.
    /// </summary>
    public static Vector2 ToWholePixel(Vector3 point) =>
        new Vector2(MathF.Floor(point.X + 0.51f), MathF.Floor(point.Y + 0.51f)) - point.XY();

    public void SetMesh(GraphicMesh mesh)
    {
        Span<GraphicVertex> source = mesh.Vertices;
        CollectionsMarshal.SetCount(_vertices, source.Length);
        Span<CanvasVertex> kept = CollectionsMarshal.AsSpan(_vertices);
        for (int i = 0; i < source.Length; i++)
        {
            ref GraphicVertex vertex = ref source[i];
            kept[i] = new() { Position = vertex.position, Color = vertex.color, Uv0 = vertex.uv0, Uv1 = vertex.uv1 };
        }

        if (!mesh.Indices.SequenceEqual(CollectionsMarshal.AsSpan(_indices)))
        {
            _indices.Clear();
            _indices.AddRange(mesh.Indices);
            _areIndicesStale = true;
        }

        MarkStale();
    }

    public void MarkStale()
    {
        if (IsStale || Owner is null)
            return;
        IsStale = true;
        Owner.Queue(this);
    }

    /// <summary>Takes the stretch that begins here. One that has been outgrown before gets room to spare.</summary>
    public void Settle(CanvasBatch batch, (int Vertex, int Index) start)
    {
        (Batch, Start) = (batch, start);
        _areIndicesStale = true;
        if (!FitsItsRoom)
        {
            int WithSpare(int count) => Room == default ? count : count * 3 / 2;
            Room = (WithSpare(_vertices.Count), WithSpare(_indices.Count / 3) * 3);
        }
    }

    /// <summary>Writes its mesh as it is placed and shaded now.</summary>
    public void Write(Geometry geometry, in Matrix4x4 worldToPixels, byte textureSlot)
    {
        Matrix4x4 toPixels = graphic.transform.LocalToWorld * worldToPixels;
        ReadOnlySpan<CanvasVertex> source = Vertices;
        if (graphic.StartsOnPixel && source.Length > 0)
            toPixels.Translation += new Vector3(ToWholePixel(Vector3.Transform(source[0].Position, toPixels)), 0);

        Color shade = graphic.Shade;
        bool isShaded = shade != Color.white;
        int opacity = 0;
        Span<CanvasVertex> target = geometry.EditVertices<CanvasVertex>(Start.Vertex, source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            CanvasVertex vertex = source[i];
            vertex.Position = Vector3.Transform(vertex.Position, toPixels);
            vertex.TextureSlot.r = textureSlot;
            if (isShaded)
                vertex.Color = (Color)vertex.Color * shade;
            opacity |= vertex.Color.a;
            target[i] = vertex;
        }

        // Invisible pictures that only catch the pointer are often as large as the screen.
        bool isBlank = shade.a == 0 || (opacity == 0 && graphic.material is null);
        if (_areIndicesStale || isBlank != _wasBlank)
            WriteIndices(geometry.EditIndices(Start.Index, Room.Indices), isBlank ? 0 : _indices.Count);
        (_areIndicesStale, _wasBlank) = (false, isBlank);
    }

    // The rest of the room is filled with triangles that have no area.
    private void WriteIndices(Span<int> target, int count)
    {
        for (int i = 0; i < count; i++)
            target[i] = Start.Vertex + _indices[i];
        target[count..].Fill(Start.Vertex);
    }
}
