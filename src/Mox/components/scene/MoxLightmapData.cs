namespace Mox.CPNT;

/// <summary>Carries baked lighting in a template: which part of which lightmap each of its renderers uses.</summary>
internal sealed class MoxLightmapData : Component
{
    public RendererInfo[] m_RendererInfo = [];

    public static void ApplyRendererInfo(RendererInfo[] records)
    {
        foreach (RendererInfo record in records)
        {
            if (record.renderer is not { IsAlive: true } renderer)
                continue;
            renderer.lightmapIndex = record.lightmapIndex;
            renderer.lightmapScaleOffset = record.lightmapOffsetScale;
        }
    }

    /// <summary>
    /// Records the lighting of an object that is built like this one. Clones made from now on get it.
    /// </summary>
    public void CopyFrom(SceneObject source)
    {
        MeshRenderer[] lit = source.GetComponentsInChildren<MeshRenderer>();
        MeshRenderer[] own = sceneObject.GetComponentsInChildren<MeshRenderer>();
        if (own.Length < lit.Length)
        {
            throw new ArgumentException(
                $"\"{name}\" has {own.Length} mesh renderers; expected the {lit.Length} of \"{source.name}\".");
        }

        m_RendererInfo = [.. lit.Zip(own).Where(pair => pair.First.lightmapIndex != -1).Select(pair => new RendererInfo
        {
            renderer = pair.Second,
            lightmapIndex = pair.First.lightmapIndex,
            lightmapOffsetScale = pair.First.lightmapScaleOffset,
        })];
    }

    protected override void OnCreate() => ApplyRendererInfo(m_RendererInfo);

    [SceneData]
    internal class RendererInfo
    {
        public Renderer? renderer;
        public int lightmapIndex;

        /// <summary>The scale in x and y, the offset in z and w.</summary>
        public Vector4 lightmapOffsetScale;
    }
}
