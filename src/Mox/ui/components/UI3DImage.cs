using Mox.Base;

namespace Mox.UI;

/// <summary>
/// Shows a 3D object in the raw image on its object or below, through a camera of its own. Each instance films in
/// its own stretch of depth, so that none sees the object of another.
/// </summary>
public sealed class UI3DImage : Component
{
    /// <summary>The shader of the background.</summary>
    public const string SHADER = "Mox_Mobile/DiffuseVF";

    // The stretches of depth are numbered from 1, and are used again once this one has been given out.
    private const int LastSlot = 101;

    private const int DepthBits = 24;
    private const float BackgroundInset = 0.01f;

    private static int _depthCounter;
    private static float _distance = 20;

    private int _slot;
    private int _layer;
    private RawImage _rawImage = null!;
    private Camera? _camera;
    private ProjectionShaper? _shaper;
    private RenderImage? _picture;
    private Image? _background;
    private MeshRenderer? _backdrop;
    private Mesh? _backdropMesh;
    private Material? _backdropMaterial;

    /// <summary>Sets how far the cameras see, from the next Show on; 20 at first.</summary>
    public static void SetDistance(float d) => _distance = d;

    /// <summary>
    /// Moves an object under the camera and onto a layer, which no other camera should draw, and shows it in a picture
    /// of so many pixels a side. Its local position places it in front of the camera, as (0, -1, 4) does.
    /// </summary>
    public void Show(SceneObject go, int size, int layer)
    {
        Camera camera = GetCamera();
        Aim(camera, layer);
        _shaper = camera.sceneObject.GetOrAdd<ProjectionShaper>();
        ResizePicture(size);

        EngineHelper.SetGOLayerInChildren(go, layer);
        _layer = layer;
        go.transform.SetParent(camera.transform, keepWorld: false);

        _rawImage.texture = camera.target = _picture;
        _rawImage.enabled = camera.enabled = true;
        if (_rawImage.rect.rect is { width: > 0, height: > 0 } area)
            _shaper.aspectScale = new Vector2(area.height / area.width, 1);
    }

    /// <summary><see cref="Show"/> at 512 pixels.</summary>
    public void Show512(SceneObject go, int layer) => Show(go, 512, layer);

    /// <summary><see cref="Show"/> at 1024 pixels.</summary>
    public void Show1024(SceneObject go, int layer) => Show(go, 1024, layer);

    /// <summary>The first camera on its object or below, or else the one that it has made.</summary>
    public Camera GetCamera() => _camera ??= SetUp();

    /// <summary>The shaper of its camera; nil before the first Show.</summary>
    public ProjectionShaper? GetProjectionShaper() => _shaper;

    /// <summary>Names the UI image that lies behind the raw image, for <see cref="UpdateBackGround"/>.</summary>
    public void SetBackGround(Image? bg) => _background = bg;

    /// <summary>
    /// After Show, puts the part of the background that the raw image covers behind the object, so that see-through
    /// effects have something to blend with. It is made only once.
    /// </summary>
    public void UpdateBackGround()
    {
        if (_background is not { IsAlive: true, sprite: { IsAlive: true } sprite })
            return;

        ProjectionShaper shaper = _shaper
            ?? throw new InvalidOperationException($"The UI3DImage of \"{name}\" needs a Show before its background.");
        shaper.Apply();
        if (_backdrop is { IsAlive: true })
            return;

        Rect uv = CoveredPart(_background, sprite);
        Vector2[] corners = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        DropBackdropAssets();
        _backdropMesh = new Mesh
        {
            vertices = [.. corners.Select(corner => FarPointOf(shaper.ViewportPointToRay(corner)))],
            uv = [.. corners.Select(corner => uv.min + uv.size * corner)],
            triangles = [0, 1, 2, 2, 3, 0],
        };
        _backdropMaterial = new Material(Shader.Find(SHADER)!) { mainTexture = sprite.texture };

        // The background shares the camera's layer. On the default one it would be drawn on the map and not here.
        SceneObject mount = GetCamera().sceneObject;
        if (mount.layer == 0)
            mount.layer = _layer;

        // The corners are world points, so the node keeps the world's origin as its own.
        var node = new SceneObject("BackGround") { layer = mount.layer };
        node.transform.SetParent(mount.transform);
        _backdrop = node.AddComponent<MeshRenderer>();
        (_backdrop.mesh, _backdrop.material) = (_backdropMesh, _backdropMaterial);
    }

    protected override void OnCreate() => GetCamera();

    // Unlike OnDestroy, this also runs when it has shown something without ever being active.
    private protected override void TearDown()
    {
        base.TearDown();

        // Without its picture, the camera would draw onto the screen.
        if (_picture is not null && _camera is { IsAlive: true })
            _camera.enabled = false;
        _picture?.DestroyImmediate();
        DropBackdropAssets();
    }

    private static Rect WorldArea(UIRect rect) => Rect.FromCorners(
        rect.TransformPoint(new Vector3(rect.rect.min, 0)).XY(),
        rect.TransformPoint(new Vector3(rect.rect.max, 0)).XY());

    private Camera SetUp()
    {
        _rawImage = UIUtil.FirstBelow<RawImage>(this)
            ?? throw new InvalidOperationException($"The UI3DImage of \"{name}\" needs a raw image on or below it.");
        if (_rawImage.texture is null)
            _rawImage.enabled = false;

        _slot = ++_depthCounter;
        if (_depthCounter >= LastSlot)
            _depthCounter = 1;

        return UIUtil.FirstBelow<Camera>(this) ?? MakeCamera();
    }

    private Camera MakeCamera()
    {
        Camera camera = EngineHelper.CreateGO(transform, "Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.clear;

        // Until there is a picture to draw into, it would draw over the map.
        camera.enabled = false;
        return camera;
    }

    private void Aim(Camera camera, int layer)
    {
        camera.cullingMask = 1 << layer;
        camera.clearMode = ClearMode.Color;
        camera.farClip = _distance;

        Vector3 unitScale = Vector3.TransformNormal(Vector3.One, transform.WorldToLocal);
        camera.transform.localScale = unitScale;
        camera.transform.localPosition = new Vector3(0, 0, (_slot - 1) * camera.farClip * unitScale.Z);
    }

    private void ResizePicture(int size)
    {
        if (_picture is { IsAlive: true } && _picture.width == size)
            return;

        var picture = new RenderImage(size, size, DepthBits) { name = name };
        _picture?.Destroy();
        _picture = picture;
    }

    /// <summary>The texture coordinates of the part of the background that lies behind the raw image.</summary>
    private Rect CoveredPart(Image background, Sprite sprite)
    {
        (Rect window, Rect whole, Rect uv) = (WorldArea(_rawImage.rect), WorldArea(background.rect), sprite.uvRect);
        return Rect.FromCorners(UVAt(window.min), UVAt(window.max));

        Vector2 UVAt(Vector2 point) => uv.min + uv.size * EngineHelper.ToV2LerpT(whole.min, whole.max, point);
    }

    /// <summary>Where a line of sight has all but reached the far clip plane.</summary>
    private Vector3 FarPointOf(Ray sight)
    {
        Transform eye = GetCamera().transform;
        float depthLeft = GetCamera().farClip - BackgroundInset - Vector3.Dot(sight.origin - eye.position, eye.forward);
        return sight.GetPoint(depthLeft / Vector3.Dot(sight.direction, eye.forward));
    }

    private void DropBackdropAssets()
    {
        _backdropMesh?.DestroyImmediate();
        _backdropMaterial?.DestroyImmediate();
    }
}
