namespace Mox.Cam;

/// <summary>Draws a soft outline around the objects on some layers, even where others hide them.</summary>
public sealed class CameraOutline : ImageStep
{
    internal const string NODE = "CameraOutline";

    private const float MaxSample = 4;

    /// <summary>The size that the outline is worked out at, as a share of the picture's. Smaller is wider.</summary>
    public float sample = 0.25f;

    /// <summary>How much farther each iteration reaches than the one before.</summary>
    public float spread = 0.5f;

    /// <summary>More of them widen the outline.</summary>
    public int iteration = 2;

    /// <summary>Above 1 the outline turns solid; at 0 there is none.</summary>
    public float intensity = 1;

    public Color outlineColor = Color.white;

    [LayerMask]
    internal int cullingMask;

    private readonly EffectMaterial m_OutlineMaterial = new();
    private readonly EffectMaterial m_BlurMaterial = new();
    private Camera? m_OutlineCamera;

    /// <summary>The settings of its camera that the hidden one was last given.</summary>
    private LensSettings? _copied;

    /// <summary>The chosen layers on a clear ground, from just before the camera draws until the image step.</summary>
    private RenderImage? stencilMap;

    /// <summary>The layers to outline: bit n stands for layer n.</summary>
    public int cullingMaskInt
    {
        get => cullingMask;
        set => cullingMask = value;
    }

    private Camera outlineCamera =>
        m_OutlineCamera is { IsAlive: true } ? m_OutlineCamera : m_OutlineCamera = AddHiddenCamera();

    private Material outlineMaterial => m_OutlineMaterial.Named("Mox_Mobile/IEOutline");
    private Material blurMaterial => m_BlurMaterial.Named("Mox_Mobile/IEBlur");

    internal override void OnBeforeRender()
    {
        Camera camera = GetComponent<Camera>()!;
        Camera hidden = outlineCamera;
        var settings = new LensSettings(camera);
        if (settings != _copied)
        {
            settings.CopyTo(hidden);
            _copied = settings;
        }

        // A camera that drew none of its image steps last time leaves its layer image behind.
        ReturnStencilMap();
        hidden.cullingMask = cullingMask;
        hidden.target = stencilMap = RenderImage.Borrow(camera.pixelWidth, camera.pixelHeight);
        hidden.Render();
    }

    internal override void OnImage(RenderImage source, RenderImage destination)
    {
        if (stencilMap is null)
        {
            Blit.Copy(source, destination);
            return;
        }

        float factor = Math.Min(sample, MaxSample);
        using var halo = new WorkImage((int)(source.width * factor), (int)(source.height * factor));
        halo.Reduce(stencilMap);
        for (int i = 0; i < Math.Min(iteration, WorkImage.MaxRounds); i++)
        {
            blurMaterial.SetVector("_Offset", new Vector4(new Vector2(i * spread + 0.5f) / halo.Current.Size, 0, 0));
            halo.Apply(blurMaterial);
        }

        outlineMaterial.SetTexture("_StencilMap", stencilMap);
        outlineMaterial.SetTexture("_BlurMap", halo.Current);
        outlineMaterial.SetColor("_OutlineColor", outlineColor);
        outlineMaterial.SetFloat("_Intensity", intensity);
        Blit.Through(source, destination, outlineMaterial);
        ReturnStencilMap();
    }

    protected override void OnDisable()
    {
        m_OutlineCamera?.sceneObject.Destroy();
        m_OutlineCamera = null;
        ReturnStencilMap();
        m_BlurMaterial.Drop();
        m_OutlineMaterial.Drop();
    }

    private void ReturnStencilMap()
    {
        stencilMap?.Return();
        stencilMap = null;
    }

    private Camera AddHiddenCamera()
    {
        var node = new SceneObject(NODE);
        node.transform.SetParent(transform, keepWorld: false);
        Camera hidden = node.AddComponent<Camera>();
        hidden.enabled = false;
        hidden.backgroundColor = default;
        _copied = null;
        return hidden;
    }

    /// <summary>What the hidden camera takes from the one that it outlines for.</summary>
    private readonly record struct LensSettings(
        float Depth, float FieldOfView, bool Orthographic, float OrthographicSize, float NearClip, float FarClip,
        Matrix4x4? CustomProjection)
    {
        public LensSettings(Camera camera) : this(
            camera.depth, camera.fieldOfView, camera.orthographic, camera.orthographicSize, camera.nearClip,
            camera.farClip, camera.CustomProjection)
        {
        }

        public void CopyTo(Camera hidden)
        {
            hidden.depth = Depth;
            hidden.fieldOfView = FieldOfView;
            hidden.orthographic = Orthographic;
            hidden.orthographicSize = OrthographicSize;
            hidden.nearClip = NearClip;
            hidden.farClip = FarClip;
            hidden.CustomProjection = CustomProjection;
        }
    }
}
