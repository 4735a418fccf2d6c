using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>The vertex array and the two buffers of a geometry.</summary>
internal sealed unsafe class GlGeometry : GlResource
{
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _vertexBytes;

    private GlGeometry(GlDevice device, Geometry original) : base(device, original)
    {
        VertexLayout layout = original.Layout;
        Slots = layout.Parts.Sum(part => 1 << (int)part.Slot);
        Handle = Gl.GenVertexArray();
        _vertices = Gl.GenBuffer();
        _indices = Gl.GenBuffer();
        State.Bind(this);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        foreach (VertexPart part in layout.Parts)
        {
            bool isBytes = part.Format == VertexFormat.Color32;
            Gl.EnableVertexAttribArray((uint)part.Slot);
            Gl.VertexAttribPointer((uint)part.Slot, part.Components, isBytes ? GLEnum.UnsignedByte : GLEnum.Float,
                normalized: isBytes, (uint)layout.Stride, (void*)part.Offset);
        }
    }

    public uint Handle { get; }

    /// <summary>The inputs that its vertices feed: bit n stands for slot n.</summary>
    public int Slots { get; }

    /// <summary>Binds the copy of a geometry, made or brought up to date first.</summary>
    public static void Bind(GlDevice device, Geometry geometry)
    {
        if (geometry.DeviceCopy is not GlGeometry { IsFreed: false } copy)
        {
            geometry.DeviceCopy = copy = new GlGeometry(device, geometry);
            geometry.ChangedBytes = (0, geometry.VertexBytes.Length);
            geometry.IndicesChanged = true;
        }

        device.State.Bind(copy);
        if (geometry.ChangedBytes.End > 0)
            copy.TakeVertices(geometry);
        if (geometry.IndicesChanged)
            device.Gl.BufferData(BufferTargetARB.ElementArrayBuffer, geometry.Indices, BufferUsageARB.StaticDraw);
        geometry.IndicesChanged = false;
    }

    protected override void Free()
    {
        Gl.DeleteVertexArray(Handle);
        Gl.DeleteBuffers([_vertices, _indices]);
    }

    // A whole new buffer spares the driver from waiting for the draws that still read the old one.
    private void TakeVertices(Geometry geometry)
    {
        ReadOnlySpan<byte> bytes = geometry.VertexBytes;
        (int start, int end) = geometry.ChangedBytes;
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        if (bytes.Length == _vertexBytes && end - start < bytes.Length)
            Gl.BufferSubData(BufferTargetARB.ArrayBuffer, start, bytes[start..end]);
        else
            Gl.BufferData(BufferTargetARB.ArrayBuffer, bytes,
                _vertexBytes == 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw);
        _vertexBytes = bytes.Length;
        geometry.ChangedBytes = default;
    }
}
