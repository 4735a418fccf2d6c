namespace Mox.Cam;

/// <summary>
/// Casts shadows along its object's +z. A camera on that object draws the casters' silhouettes, and a projector lays
/// them over the receivers; both are added when missing. Place the object above the scene, as one would the sun.
/// </summary>
/// <remarks>The silhouettes have no depth, so a layer should cast or receive, not both.</remarks>
public sealed class CameraShadow : Component
{
    /// <summary>The shader that draws the silhouettes.</summary>
    public const string SHADER = "Mox_Mobile/CAShadowCaster";

    /// <summary>The shader that darkens the receivers.</summary>
    public const string SHADER2 = "Mox_Mobile/CAShadowReceive";

    private const float NearClip = 0.3f;
    private const float BeforeOtherCameras = -100;

    /// <summary>The side of the shadow image in pixels. Only the first <see cref="LocalUpdate"/> reads it.</summary>
    public int renderTextureSize = 1024;

    /// <summary>Half the side of the square in which there are shadows, in world units.</summary>
    public float size = 20;

    /// <summary>How far from its object the shadows reach.</summary>
    public float far = 100;

    /// <summary>The layers that cast shadows: bit n stands for layer n.</summary>
    [LayerMask]
    public int layerCaster;

    /// <summary>The layers that shadows fall on.</summary>
    [LayerMask]
    public int layerReceiver;

    private Projector? mProjector;
    private Camera? mCamera;
    private RenderImage? mShadowRT;

    /// <summary><see cref="layerCaster"/>, applied at once.</summary>
    public int layerCasterInt
    {
        get => layerCaster;
        set
        {
            layerCaster = value;
            mCamera?.cullingMask = value;
        }
    }

    /// <summary><see cref="layerReceiver"/>, applied at once.</summary>
    public int layerReceiverInt
    {
        get => layerReceiver;
        set
        {
            layerReceiver = value;
            mProjector?.ignoreLayers = ~value;
        }
    }

    /// <summary>Applies the settings. It runs when the component starts; call it again after changing them.</summary>
    public void LocalUpdate()
    {
        if (mProjector is not { IsAlive: true } || mCamera is not { IsAlive: true })
            return;

        if (mShadowRT is not { IsAlive: true })
        {
            mShadowRT = new RenderImage(renderTextureSize, renderTextureSize, 0, TextureFormat.Red)
            {
                name = "ShadowRT",
                filter = TextureFilter.Bilinear,
                wrap = TextureWrap.Clamp,
            };
            mCamera.enabled = true;
        }

        SetUp(mProjector);
        SetUp(mCamera);
    }

    protected override void OnCreate()
    {
        mProjector = sceneObject.GetOrAdd<Projector>();
        mCamera = GetComponent<Camera>();
        if (mCamera is null)
        {
            // Until it has its target, it would draw over the screen.
            mCamera = sceneObject.AddComponent<Camera>();
            mCamera.enabled = false;
        }
    }

    protected override void OnStart() => LocalUpdate();

    protected override void OnDestroy()
    {
        if (mShadowRT is not null && mCamera is { IsAlive: true })
            mCamera.enabled = false;
        mShadowRT?.DestroyImmediate();
        mProjector?.material?.DestroyImmediate();
        (mProjector, mCamera) = (null, null);
    }

    private void SetUp(Projector projector)
    {
        SetVolume(projector);
        projector.ignoreLayers = ~layerReceiver;
        if (projector.material is not { IsAlive: true })
            projector.material = new Material(Shader.Find(SHADER2)!);
        projector.material.SetTexture("_ShadowTex", mShadowRT);
    }

    private void SetUp(Camera camera)
    {
        SetVolume(camera);
        camera.clearMode = ClearMode.Color;
        camera.backgroundColor = Color.black;
        camera.depth = BeforeOtherCameras;
        camera.target = mShadowRT;
        camera.cullingMask = layerCaster;
        camera.SetReplacementShader(Shader.Find(SHADER), "RenderType");
    }

    private void SetVolume(Lens lens)
    {
        lens.orthographic = true;
        lens.orthographicSize = size;
        lens.nearClip = NearClip;
        lens.farClip = far;
    }
}
