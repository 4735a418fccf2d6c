namespace Mox.Cam;

/// <summary>Blurs what lies before and behind a band of distances.</summary>
/// <remarks>
/// The built-in shader measures a distance d as d / (d + 10): 0 at the camera, 0.5 at ten units, 1 at the horizon.
/// </remarks>
internal sealed class CameraDepthOfFiled : ImageStep
{
    private const int AcrossPass = 0;
    private const int UpPass = 1;
    private const int CompositePass = 2;

    /// <summary>How far one round of blurring reaches, in pixels.</summary>
    public float BlurSize = 10;

    /// <summary>The number of rounds.</summary>
    public int interator = 2;

    public float FocusDistance = 0.5f;

    /// <summary>How far to either side of the focus things stay sharp.</summary>
    public float FocusRange = 0.1f;

    private readonly EffectMaterial m_Mat = new();

    internal override void OnImage(RenderImage source, RenderImage destination)
    {
        Material material = m_Mat.Named("Mox_Mobile/CADepthOfFiled");
        material.SetFloat("_BlurSize", BlurSize);
        material.SetFloat("_FocusDistance", FocusDistance);
        material.SetFloat("_FocusRange", FocusRange);

        using var blurred = new WorkImage(source.width / 8, source.height / 8);
        blurred.Reduce(source);
        for (int i = 0; i < interator; i++)
        {
            blurred.Apply(material, AcrossPass);
            blurred.Apply(material, UpPass);
        }

        material.SetTexture("_BlurTex", blurred.Current);
        Blit.Through(source, destination, material, CompositePass);
    }

    protected override void OnEnable() => GetComponent<Camera>()?.wantsDepthTexture = true;

    protected override void OnDisable() => GetComponent<Camera>()?.wantsDepthTexture = false;

    protected override void OnDestroy() => m_Mat.Drop();
}
