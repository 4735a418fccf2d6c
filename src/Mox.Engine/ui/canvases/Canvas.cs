namespace Engine;

/// <summary>
/// Draws the graphics on its object and below, each over those before it in the hierarchy. The topmost canvas, the
/// root, makes its rectangle cover the screen; the settings for camera, scale and snapping are read from it alone.
/// </summary>
[Requires(typeof(UIRect))]
public sealed class Canvas : DrawSource
{
    private Vector2 _screenSize;
    private float _fittedScale;

    /// <summary>The camera that draws it. With nil it is drawn over the screen, after all cameras.</summary>
    public Camera? camera
    {
        get => field is { IsAlive: true } ? field : null;
        set;
    }

    /// <summary>How far in front of the camera it lies, in world units.</summary>
    public float planeDistance { get; set; } = 100;

    /// <summary>
    /// Sizes an orthographic camera so that a unit of the canvas is one of the world, and an object keeps its size when
    /// it is moved into the canvas. Otherwise the canvas is scaled to the camera's view.
    /// </summary>
    public bool sizesCamera { get; set; }

    /// <summary>
    /// The screen size that the UI was made for, from which it is scaled. With (0, 0) a unit is a pixel.
    /// </summary>
    public Vector2 referenceSize { get; set; }

    /// <summary>
    /// Whether the reference width (0) or height (1) fills the screen; values between are a compromise.
    /// </summary>
    public float matchHeight { get; set; } = 0.5f;

    /// <summary>Puts the edges of graphics on whole pixels. A graphic that moves then rebuilds its mesh.</summary>
    public bool snapToPixels
    {
        get;
        set
        {
            field = value;
            MarkOrdersStale();
        }
    }

    /// <summary>
    /// Has a canvas inside another drawn by its own <see cref="sortingOrder"/>, and outside any clipping.
    /// </summary>
    public bool overrideSorting
    {
        get;
        set
        {
            field = value;
            MarkOrdersStale();
        }
    }

    /// <summary>Canvases and renderers with a higher order are drawn over those with a lower one.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The topmost canvas above it, or itself.</summary>
    public Canvas root => Above?.root ?? this;

    /// <summary>How many pixels a unit covers.</summary>
    public float scaleFactor => root.ScaleFor(root.ScreenSize);

    internal CanvasGeometry Geometry => field ??= new CanvasGeometry(this);

    /// <summary>
    /// On a root: from the world to the pixels of its screen, the space in which its vertices are kept.
    /// </summary>
    internal Matrix4x4 WorldToPixels { get; private set; }

    internal Matrix4x4 PixelsToWorld { get; private set; }

    /// <summary>Whether it draws its graphics itself, rather than leaving them to the canvas above.</summary>
    internal bool IsDrawer => overrideSorting || Above is null;

    /// <summary>
    /// Whether the player sees it: it and the canvases above are enabled, and its camera shows their layers. Without a
    /// camera, every layer but "UIHide" shows.
    /// </summary>
    internal bool IsOnScreen => root.camera is { } eye
        ? eye is { IsRunning: true, target: not { IsAlive: true } } && IsShownBy(eye.cullingMask)
        : IsShownBy(~(1 << Layers.Find("UIHide")));

    /// <summary>Whether the pointer can hit its graphics. A root needs no raycaster for that, but obeys one.</summary>
    internal bool TakesPointer => GetComponent<PointerRaycaster>()?.IsRunning ?? Above is null;

    private Canvas? Above => transform.parent?.sceneObject.GetComponentInParent<Canvas>();

    private (float Camera, int Order, int Id) DrawRank =>
        (root.camera?.depth ?? float.PositiveInfinity, sortingOrder, id);

    private Vector2 ScreenSize => camera is { } eye
        ? new Vector2(eye.pixelWidth, eye.pixelHeight)
        : Vector2.Max(new Vector2(Screen.width, Screen.height), Vector2.One);

    /// <summary>
    /// Tells the canvas that draws at a node that graphics or clips have come, gone or changed places.
    /// </summary>
    internal static void MarkOrderStaleAt(Transform? node)
    {
        Canvas? drawer = node?.sceneObject.GetComponentInParent<Canvas>();
        while (drawer is { IsDrawer: false })
            drawer = drawer.Above;
        drawer?.Geometry.MarkOrderStale();
    }

    internal bool IsDrawnAfter(Canvas other) => DrawRank.CompareTo(other.DrawRank) > 0;

    internal Vector2 SnapToPixel(Transform space, Vector2 point)
    {
        Matrix4x4 toPixels = space.LocalToWorld * WorldToPixels;
        if (!Matrix4x4.Invert(toPixels, out Matrix4x4 back))
            return point;
        Vector3 pixel = Vector3.Transform(new Vector3(point, 0), toPixels);
        Vector2 snapped = point + Vector2.TransformNormal(BatchItem.ToWholePixel(pixel), back);
        return Vector2.Distance(snapped, point) < 1e-3f ? point : snapped;
    }

    /// <summary>
    /// It runs between the phases of a frame rather than on enabling, so that an object can be given a canvas at the
    /// top of the scene and then be moved under a root with its own size intact.
    /// </summary>
    internal void FitScreen()
    {
        if (Above is not null)
            return;

        Vector2 size = ScreenSize;
        float scale = ScaleFor(size);
        if ((size, scale) != (_screenSize, _fittedScale))
            MarkOrdersStale();
        (_screenSize, _fittedScale) = (size, scale);

        if (sizesCamera)
            camera?.orthographicSize = size.Y / scale / 2;

        var rect = (UIRect)transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f);
        rect.sizeDelta = size / scale;
        (Vector3 center, Quaternion facing, float pixel) = PlaneOf(size);
        rect.position = center;
        rect.rotation = facing;
        Vector3 localScale = new Vector3(pixel * scale) / (rect.parent?.worldScale ?? Vector3.One);
        rect.localScale = localScale.IsFinite() ? localScale : Vector3.One;

        Matrix4x4 toPixels = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(new Vector3(size / 2, 0));
        WorldToPixels = rect.WorldToLocal * toPixels;
        PixelsToWorld = Matrix4x4.Invert(WorldToPixels, out Matrix4x4 inverse) ? inverse : default;
    }

    internal override void Submit(DrawList draws, Camera camera)
    {
        if (root.camera == camera && IsShownBy(camera.cullingMask))
            Geometry.Submit(draws);
    }

    internal override void SubmitOverScreen(DrawList draws)
    {
        if (root.camera is null && IsOnScreen)
            Geometry.Submit(draws);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Current.UI.Canvases.Add(this);
        MarkOrdersStale();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Current.UI.Canvases.Remove(this);
        Geometry.Release();
        MarkOrdersStale();
    }

    protected override void OnDestroy() => MarkOrdersStale();

    protected override void OnNodeChanged(NodeChange change)
    {
        if (change == NodeChange.Hierarchy)
            Geometry.MarkOrderStale();
        else if (change == NodeChange.Layer)
            World.Current.UI.Events.IsHoverStale = true;
    }

    // A template that names no layer is on layer 0, and is meant to be seen wherever it is put.
    private bool IsShownBy(int layers) =>
        IsRunning && (sceneObject.layer == 0 || Layers.Contains(layers, sceneObject.layer))
            && Above?.IsShownBy(layers) != false;

    private float ScaleFor(Vector2 screen)
    {
        if (!(referenceSize.X > 0 && referenceSize.Y > 0))
            return 1;
        Vector2 ratio = screen / referenceSize;
        return ratio.X * MathF.Pow(ratio.Y / ratio.X, Maths.Clamp01(matchHeight));
    }

    /// <summary>
    /// Where the screen's middle lies in the world, how it is turned, and how large a pixel is there.
    /// </summary>
    private (Vector3 Center, Quaternion Facing, float Pixel) PlaneOf(Vector2 screen)
    {
        if (camera is not { } eye)
            return (new Vector3(screen / 2, 0), Quaternion.Identity, 1);

        float halfHeight = eye.orthographic
            ? eye.orthographicSize
            : planeDistance * MathF.Tan(eye.fieldOfView * Maths.DegreesToRadians / 2);
        Transform mount = eye.transform;
        return (mount.position + mount.forward * planeDistance, mount.rotation, 2 * halfHeight / screen.Y);
    }

    /// <summary>
    /// For a change that may hand graphics from one canvas to another: the one above, itself and those below.
    /// </summary>
    private void MarkOrdersStale()
    {
        if (!IsCreated)
            return;
        MarkOrderStaleAt(transform.parent);
        foreach (Canvas other in World.Current.UI.Canvases)
        {
            if (other.transform.IsChildOf(transform))
                other.Geometry.MarkOrderStale();
        }
    }
}
