namespace Engine;

/// <summary>
/// Draws the layers that it sees onto the screen or into a render image, in every frame while it is enabled.
/// </summary>
/// <remarks>
/// A screen point is in pixels and a viewport point runs from 0 to 1, both from the bottom left; the z of either is
/// the distance in front of the camera, in world units.
/// </remarks>
public sealed class Camera : Lens
{
    /// <summary>Cameras draw in rising order of this, so the highest is on top.</summary>
    public float depth;

    public ClearMode clearMode;

    /// <summary>What it fills its picture with first, when its <see cref="clearMode"/> is Color.</summary>
    public Color backgroundColor = Color.black;

    /// <summary>The layers that it draws: bit n stands for layer n.</summary>
    [LayerMask]
    public int cullingMask = -1;

    /// <summary>The image that it draws into; nil for the screen.</summary>
    public RenderImage? target;

    /// <summary>Whether the shaders of its image steps can read the scene's depth.</summary>
    public bool wantsDepthTexture;

    /// <summary>
    /// Whether it shows the editor's debug shapes, provided that it draws the default layer to the screen.
    /// </summary>
    public bool showsDebugShapes = true;

    /// <summary>The width of its target, or of the screen.</summary>
    public int pixelWidth => target is { IsAlive: true } ? target.width : Math.Max(Screen.width, 1);

    /// <summary>The height of its target, or of the screen.</summary>
    public int pixelHeight => target is { IsAlive: true } ? target.height : Math.Max(Screen.height, 1);

    /// <summary>Its width divided by its height.</summary>
    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>The projection that its settings make.</summary>
    internal Matrix4x4 StandardProjection => ProjectionFor(aspect);

    /// <summary>Takes the place of <see cref="StandardProjection"/> in drawing and in every conversion.</summary>
    [Transient]
    internal Matrix4x4? CustomProjection { get; set; }

    internal Matrix4x4 Projection => CustomProjection ?? StandardProjection;

    internal Shader? ReplacementShader { get; private set; }
    internal string? ReplacementTag { get; private set; }

    [Transient]
    internal bool IsRendering { get; set; }

    /// <inheritdoc cref="View.Range"/>
    internal Vector3 Range => new(nearClip, farClip, orthographic ? 1 : 0);

    private Vector2 PixelSize => new(pixelWidth, pixelHeight);

    /// <summary>Draws now, with its effects, whether it is enabled or not.</summary>
    public void Render()
    {
        EnsureAlive();
        World.Current.Rendering.Pipeline.Render(this);
    }

    /// <summary>
    /// Draws everything with this shader, or again with its own for nil. With a tag, an object is drawn by those
    /// passes whose value of the tag is that of its own shader, and not at all when there are none.
    /// </summary>
    public void SetReplacementShader(Shader? shader, string? tag = null) =>
        (ReplacementShader, ReplacementTag) = (shader, string.IsNullOrEmpty(tag) ? null : tag);

    /// <summary>
    /// Where it shows a point: x and y from 0 to 1 from the bottom left, z the distance in front of it.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        Vector3 inView = Vector3.Transform(point, WorldToView);
        Vector4 clip = Vector4.Transform(inView, Projection);

        // A point in the plane of a perspective camera has no picture.
        return clip.W == 0 ? default : new Vector3(clip.AsVector2() / clip.W / 2 + new Vector2(0.5f), inView.Z);
    }

    /// <summary>
    /// Where it shows a point: x and y in pixels from the bottom left, z the distance in front of it.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(PixelSize, 1);

    /// <summary>The point that it shows at x and y, from 0 to 1, at the distance z in front of it.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        transform.position + transform.rotation.Rotate(Unproject(point.XY(), point.Z));

    /// <summary>The point that it shows at the pixel x, y, at the distance z in front of it.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / new Vector3(PixelSize, 1));

    /// <summary>The line of sight through a viewport point. It starts on the near clip plane.</summary>
    public Ray ViewportPointToRay(Vector2 point) => new(
        ViewportToWorldPoint(new Vector3(point, nearClip)),
        transform.rotation.Rotate(Unproject(point, 1) - Unproject(point, 0)));

    /// <summary>The line of sight through a screen point. It starts on the near clip plane.</summary>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / PixelSize);

    protected override void OnEnable() => World.Current.Rendering.Cameras.Add(this);

    protected override void OnDisable() => World.Current.Rendering.Cameras.Remove(this);

    // With the distance known, two linear equations remain. Unlike an inverted matrix, they also hold at distance 0
    // and lose no precision to a far clip plane.
    private Vector3 Unproject(Vector2 viewportPoint, float distance)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(Projection);
        Vector2 clip = viewportPoint * 2 - Vector2.One;
        Vector4 a = columns.X - clip.X * columns.W, b = columns.Y - clip.Y * columns.W;
        float restA = a.Z * distance + a.W, restB = b.Z * distance + b.W, determinant = a.X * b.Y - a.Y * b.X;
        Vector2 across = determinant == 0
            ? default
            : new Vector2(a.Y * restB - b.Y * restA, b.X * restA - a.X * restB) / determinant;
        return new Vector3(across, distance);
    }
}
