namespace Engine;

/// <summary>The settings of a pass that are not code.</summary>
internal readonly record struct RenderState(BlendMode Blend, CullMode Cull, DepthTest DepthTest, bool WritesDepth)
{
    public static readonly RenderState Opaque = new(BlendMode.Off, CullMode.Back, DepthTest.Nearer, true);
}
