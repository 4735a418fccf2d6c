namespace Mox.Cam;

/// <summary>Blurs the whole picture of its camera.</summary>
public sealed class CameraBlurAndFlares : ImageStep
{
    /// <summary>The name of its shader.</summary>
    public const string SHADER = "Mox_Mobile/CABlurAndFlares";

    private static readonly EffectMaterial m_Material = new();

    /// <summary>More of them blur more.</summary>
    public int iterations = 3;

    /// <summary>How much farther each iteration reaches than the one before. Above 1 the blur turns streaky.</summary>
    public float blurSpread = 0.6f;

    internal override void OnImage(RenderImage source, RenderImage destination)
    {
        Material material = m_Material.Named(SHADER);
        using var blurred = new WorkImage(source.width / 4, source.height / 4);
        Blit.FourTaps(source, blurred.Current, material, 1);
        for (int i = 0; i < Math.Min(iterations, WorkImage.MaxRounds); i++)
            blurred.ApplyFourTaps(material, i * blurSpread + 0.5f);
        Blit.Copy(blurred.Current, destination);
    }

    protected override void OnStart()
    {
        if (Shader.Find(SHADER) is not { isSupported: true })
            enabled = false;
    }

    protected override void OnDisable() => m_Material.Drop();
}
