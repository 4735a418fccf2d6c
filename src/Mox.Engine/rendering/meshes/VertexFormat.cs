namespace Engine;

/// <summary>How one part of a vertex is stored.</summary>
internal enum VertexFormat
{
    Float2,
    Float3,
    Float4,
    Color32,
}
