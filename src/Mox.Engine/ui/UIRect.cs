namespace Engine;

/// <summary>The transform of a UI object: a rectangle that is anchored in the rectangle of its parent.</summary>
public sealed class UIRect : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);

    internal UIRect()
    {
    }

    /// <summary>The bottom-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    /// <summary>The top-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point that it is placed by and turns about, as a fraction of its own rectangle.</summary>
    public Vector2 pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The offset of the pivot from its place between the anchors.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger it is than the space between the anchors; with both in one point, its size.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>The offset of its bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, offsetMax);
    }

    /// <summary>The offset of its top-right corner from the top-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => offsetMin + _sizeDelta;
        set => SetOffsets(offsetMin, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect rect { get; private set; } = new(-50, -50, 100, 100);

    private Rect ParentRect => parent is UIRect above ? above.rect : default;

    private Vector2 AnchorSpan => ParentRect.size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentRect.min + ParentRect.size * _anchorMin + AnchorSpan * _pivot;

    /// <summary>Gives it this width and height, wherever its anchors are.</summary>
    public void SetSize(Vector2 size) => sizeDelta = size - AnchorSpan;

    /// <summary>
    /// The point of its own space that lies under a point of the screen, as seen through the camera of its canvas; nil
    /// for a canvas that is drawn over the screen. Seen edge on, or scaled to nothing, it gives (0, 0).
    /// </summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint, Camera? camera) =>
        Intersect(RayAt(screenPoint, camera)) ?? default;

    /// <summary>Works out the layout groups and content fitters now, so that their sizes can be read.</summary>
    public void RebuildLayout()
    {
        LayoutQueue layouts = World.Current.UI.Layouts;
        layouts.Add(this);
        layouts.Flush();
    }

    /// <summary>Without a camera, the world's x and y are the screen's pixels.</summary>
    internal static Ray RayAt(Vector2 screenPoint, Camera? camera) =>
        camera?.ScreenPointToRay(screenPoint) ?? new Ray(new Vector3(screenPoint, 0), Vector3.UnitZ);

    internal bool IsHitBy(Ray ray) => Intersect(ray) is { } point && rect.Contains(point);

    internal void SetSize(Axis axis, float size) => sizeDelta = _sizeDelta.With(axis, size - AnchorSpan.Along(axis));

    /// <summary>On one axis, puts both anchors in one place and sets the anchored position and the size.</summary>
    internal void Pin(Axis axis, float anchor, float position, float size)
    {
        EnsureFinite(new Vector4(anchor, position, size, 0), "rectangle");
        (_anchorMin, _anchorMax) = (_anchorMin.With(axis, anchor), _anchorMax.With(axis, anchor));
        (_anchoredPosition, _sizeDelta) = (_anchoredPosition.With(axis, position), _sizeDelta.With(axis, size));
        Arrange();
    }

    internal override void CopyPlacement(Transform source)
    {
        base.CopyPlacement(source);
        if (source is not UIRect other)
            return;
        (_anchorMin, _anchorMax, _pivot) = (other._anchorMin, other._anchorMax, other._pivot);
        (_anchoredPosition, _sizeDelta) = (other._anchoredPosition, other._sizeDelta);
        Arrange();
    }

    private protected override void OnMoved() => _anchoredPosition = localPosition.XY() - AnchorPoint;

    private protected override void OnReparented() => Arrange();

    private Vector2? Intersect(Ray ray)
    {
        // Its plane is spanned by its x and y axes alone, so a z scale of zero does no harm.
        Matrix4x4 placement = LocalToWorld;
        (Vector3 across, Vector3 upward) = (placement.X.AsVector3(), placement.Y.AsVector3());
        Vector3 offset = ray.origin - placement.Translation;
        (Vector3 alongX, Vector3 alongY) = (Vector3.Cross(ray.direction, upward), Vector3.Cross(across, ray.direction));
        Vector2 point =
            new Vector2(Vector3.Dot(offset, alongX), Vector3.Dot(offset, alongY)) / Vector3.Dot(across, alongX);
        return point.IsFinite() ? point : null;
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        EnsureFinite(new Vector4(max - min, min.X, min.Y), "rectangle");
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Arrange();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        EnsureFinite(value.AsVector4(), "rectangle");
        setting = value;
        Arrange();
    }

    private void Arrange()
    {
        (Vector2 point, Vector2 size) = (AnchorPoint + _anchoredPosition, AnchorSpan + _sizeDelta);
        var arranged = new Rect(Vector2.Zero - size * _pivot, size);

        // Finite settings can still overflow together. It then stays as it was.
        if (!(point + arranged.max).IsFinite())
            return;

        Place(new Vector3(point, localPosition.Z));
        if (arranged == rect)
            return;

        rect = arranged;
        sceneObject.Notify(NodeChange.Rect);
        parent?.sceneObject.Notify(NodeChange.ChildRect);
        foreach (Transform child in Children)
            (child as UIRect)?.Arrange();
    }
}
