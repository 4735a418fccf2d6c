namespace Mox.CPNT;

/// <summary>
/// Sweeps a wide and a narrow band of light across the image on its object. Call SetShader after changing a setting or
/// the image's sprite.
/// </summary>
public sealed class UIFlowLight : Component
{
    /// <summary>The light is white, tinted with this colour as far as its alpha says.</summary>
    public Color color;

    /// <summary>The distance from the wide band to the narrow one. 0.04 is the width of the sprite.</summary>
    public float lengthlitandlar = 0.005f;

    /// <summary>At 2, the light crosses the sprite's width in a second.</summary>
    public float speed = 2;

    /// <summary>How far the top of a band is ahead of its bottom, in widths of the sprite.</summary>
    public float slope = 0.6f;

    /// <summary>The brightness of the light.</summary>
    public float power = 1;

    /// <summary>How far the wide band reaches to either side, in the unit of lengthlitandlar.</summary>
    public float largeWidth = 0.0035f;

    /// <summary>How far the narrow band reaches to either side, in the unit of lengthlitandlar.</summary>
    public float littleWidth = 0.002f;

    // The sprite's place in its texture, in fractions of the texture. SetShader works them out anew.
    internal float widthRate = 1;
    internal float heightRate = 1;
    internal float xOffsetRate;
    internal float yOffsetRate;

    internal Image? image;

    private Material? material;

    private Image? Target => image = image is { IsAlive: true } ? image : GetComponent<Image>();

    /// <summary>Puts the light on the image, with the present settings. An image without a sprite gets none.</summary>
    public void SetShader()
    {
        if (Target is not { sprite.uvRect: var area } target)
            return;

        if (material is not { IsAlive: true })
            material = new Material(Shader.Find("Mox_Mobile/UIFlowLight")!);
        (widthRate, heightRate) = (area.width, area.height);
        (xOffsetRate, yOffsetRate) = (area.x, area.y);
        target.material = material;
        material.SetColor("_FlowlightColor", color);
        material.SetFloat("_Lengthlitandlar", lengthlitandlar);
        material.SetFloat("_MoveSpeed", speed);
        material.SetFloat("_Slope", slope);
        material.SetFloat("_Power", power);
        material.SetFloat("_LargeWidth", largeWidth);
        material.SetFloat("_LittleWidth", littleWidth);
        material.SetFloat("_WidthRate", widthRate);
        material.SetFloat("_HeightRate", heightRate);
        material.SetFloat("_XOffset", xOffsetRate);
        material.SetFloat("_YOffset", yOffsetRate);
    }

    protected override void OnCreate() => SetShader();

    protected override void OnEnable() => SetShader();

    protected override void OnStart() => SetShader();

    protected override void OnDisable() => Target?.material = null;

    protected override void OnDestroy()
    {
        material?.DestroyImmediate();
        (image, material) = (null, null);
    }
}
