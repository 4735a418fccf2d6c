namespace Engine;

/// <summary>
/// The shape of a vertex. A shader reads white for a colour that is not there, and zero for anything else.
/// </summary>
internal sealed class VertexLayout
{
    /// <summary>Describes a structure whose fields are these, in this order.</summary>
    public VertexLayout(params ReadOnlySpan<(VertexSlot Slot, VertexFormat Format)> fields)
    {
        Parts = new VertexPart[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            (VertexSlot slot, VertexFormat format) = fields[i];
            Parts[i] = new VertexPart(slot, format, Stride);
            Stride += Parts[i].Size;
        }
    }

    public VertexPart[] Parts { get; }

    /// <summary>The size of a vertex in bytes.</summary>
    public int Stride { get; }
}
