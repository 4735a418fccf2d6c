/*
 * Requests a depth texture from the camera on enabling, then draws the picture through a material
 * that is dropped on disabling.
 */
namespace Mox.Cam;

/// <summary>Blurs with growing distance, through a shader that the scene gives it: "Mox/DistanceBlur".</summary>
internal sealed class CameraDOF : ImageStep
{
    public Shader? shader;

    private readonly EffectMaterial m_Material = new();

    internal override void OnImage(RenderImage source, RenderImage destination)
    {
        Material? material = m_Material.Of(shader);
        material?.SetFloat("focalDistance01", 0);
        material?.SetFloat("_OffsetDistance", 0.01f);
        Blit.Through(source, destination, material);
    }

    protected override void OnEnable() => GetComponent<Camera>()?.wantsDepthTexture = true;

    protected override void OnStart()
    {
        // A null shader fails this pattern too, so a shader assigned after the start also needs
        // the effect enabled again.
        if (shader is not { isSupported: true })
            enabled = false;
    }

    protected override void OnDisable() => m_Material.Drop();
}
