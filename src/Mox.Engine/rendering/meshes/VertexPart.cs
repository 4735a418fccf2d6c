namespace Engine;

/// <summary>Where in a vertex, in bytes, the value of one shader input lies.</summary>
internal readonly record struct VertexPart(VertexSlot Slot, VertexFormat Format, int Offset)
{
    public int Components => Format switch { VertexFormat.Float2 => 2, VertexFormat.Float3 => 3, _ => 4 };
    public int Size => Format == VertexFormat.Color32 ? Components : Components * sizeof(float);
}
