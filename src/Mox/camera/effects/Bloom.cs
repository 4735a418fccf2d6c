namespace Mox.Cam;

/// <summary>Makes the bright parts of its camera's picture glow.</summary>
public abstract class Bloom : ImageStep
{
    private const int CompositePass = 0;
    private const int ReducePass = 1;
    private const int StandardPasses = 2;
    private const int SgxPasses = 4;

    /// <summary>How pale the glow is: 0 keeps the colour of what glows, 1 is white.</summary>
    public float quse = 0.3f;

    /// <summary>The brightness, from 0 to 1, above which things glow.</summary>
    public float threshhold = 0.25f;

    /// <summary>The strength of the glow. At 0 there is none; 1 is a good start.</summary>
    public float intensity;

    /// <summary>How far the glow spreads.</summary>
    public float blurSize = 1;

    /// <summary>The size that the glow is worked out at: 0 for a quarter of the picture's, 1 for a half.</summary>
    public Resolution resolution;

    /// <summary>Each one spreads the glow farther.</summary>
    public int blurIterations = 1;

    /// <summary>0 for the smoother blur, 1 for the cheaper one.</summary>
    public BlurType blurType;

    internal Shader? fastBloomShader;

    private readonly EffectMaterial fastBloomMaterial = new();
    private readonly string _shaderName;

    private protected Bloom(string shaderName) => _shaderName = shaderName;

    public enum Resolution
    {
        Low,
        High,
    }

    public enum BlurType
    {
        Standard,
        Sgx,
    }

    internal sealed override void OnImage(RenderImage source, RenderImage destination)
    {
        if (CheckResources() is not { } material)
        {
            Blit.Copy(source, destination);
            return;
        }

        int divider = resolution == Resolution.Low ? 4 : 2;
        float spread = blurSize * 2 / divider;
        using var glow = new WorkImage(source.width / divider, source.height / divider, source.format);
        material.SetVector("_Parameter", new Vector4(spread, quse, threshhold, intensity));
        Blit.Through(source, glow.Current, material, ReducePass);

        int blurPasses = blurType == BlurType.Standard ? StandardPasses : SgxPasses;
        for (int i = 0; i < Math.Min(blurIterations, WorkImage.MaxRounds); i++)
        {
            material.SetVector("_Parameter", new Vector4(spread + i, 0, threshhold, intensity));
            glow.Apply(material, blurPasses);
            glow.Apply(material, blurPasses + 1);
        }

        material.SetTexture("_Bloom", glow.Current);
        Blit.Through(source, destination, material, CompositePass);
    }

    protected sealed override void OnCreate()
    {
        if (fastBloomShader is not { IsAlive: true })
            fastBloomShader = Shader.Find(_shaderName);
    }

    protected sealed override void OnDisable() => fastBloomMaterial.Drop();

    /// <summary>The material. When the shader is of no use, the effect says so and switches itself off.</summary>
    private Material? CheckResources()
    {
        if (fastBloomShader is { isSupported: true })
            return fastBloomMaterial.Of(fastBloomShader);

        Log.Error(fastBloomShader is { IsAlive: true }
            ? $"The shader {fastBloomShader} on effect {this} is not supported on this platform!"
            : $"Missing shader in {this}");
        enabled = false;
        return null;
    }
}
