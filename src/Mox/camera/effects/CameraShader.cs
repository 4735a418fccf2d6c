namespace Mox.Cam;

/// <summary>Draws its camera's picture through all the passes of a shader, which reads it as "_MainTex".</summary>
public sealed class CameraShader : ImageStep
{
    /// <summary>Without one the picture stays as it is.</summary>
    public Shader? shader;

    private readonly EffectMaterial m_Material = new();

    internal override void OnImage(RenderImage source, RenderImage destination) =>
        Blit.Through(source, destination, m_Material.Of(shader));

    protected override void OnDisable() => m_Material.Drop();

    protected override void OnDestroy() => shader = null;
}
