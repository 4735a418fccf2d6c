namespace Mox.CPNT;

/// <summary>An author's record of the objects that a template was put together from, and of their lighting.</summary>
internal sealed class MoxTemplateData : Component
{
    public TemplateInfo[] m_Templates = [];

    [SceneData]
    internal sealed class TemplateInfo : MoxLightmapData.RendererInfo
    {
        public SceneObject? node;
    }
}
