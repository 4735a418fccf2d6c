namespace Mox.Cam;

/// <summary>Draws its camera's picture through all the passes of a shader, which reads it as "_MainTex".</summary>
public sealed class CameraShader : ImageStep
{
    /// <summary>Without one the picture stays as it is.</summary>
    public Shader? shader;

    private readonly EffectMaterial _material = new();

    internal override void OnImage(RenderImage source, RenderImage destination) =>
        Blit.Through(source, destination, _material.Of(shader));

    protected override void OnDisable() => _material.Drop();

    protected override void OnDestroy() => shader = null;
}
