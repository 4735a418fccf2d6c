namespace Mox.Cam;

/// <summary>Softens the picture up and then across, through a shader that the scene gives it: "Mox/Blur".</summary>
internal sealed class CameraEffect : ImageStep
{
    public Shader? blurShader;

    /// <summary>The step across, as a share of the picture's width.</summary>
    public float onePixelWidth = 1f / 1280;

    /// <summary>The step up, as a share of the picture's height.</summary>
    public float onePixelHeight = 1f / 720;

    private readonly EffectMaterial blurMat = new();

    internal override void OnImage(RenderImage source, RenderImage destination)
    {
        Material? material = blurMat.Of(blurShader);
        if (material is not null)
        {
            material.SetVector("offsets", new Vector4(0, onePixelHeight, 0, 0));
            Blit.Through(source, source, material);
            material.SetVector("offsets", new Vector4(onePixelWidth, 0, 0, 0));
        }

        Blit.Through(source, destination, material);
    }

    protected override void OnDestroy() => blurMat.Drop();
}
