namespace Engine;

/// <summary>The inputs of a vertex shader, in the order of their locations.</summary>
internal enum VertexSlot
{
    Position,
    Normal,
    Color,
    Uv0,
    Uv1,
    Uv2,
    Uv3,
    Tangent,
    Joints,
    Weights,
}
