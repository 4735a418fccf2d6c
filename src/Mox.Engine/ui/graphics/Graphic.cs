namespace Engine;

/// <summary>Something that a canvas draws in a UI rectangle, and that the pointer can hit.</summary>
[Requires(typeof(UIRect))]
public abstract class Graphic : UIComponent, IMeshOwner
{
    private bool _isMeshQueued;
    private float? _groupAlpha;

    // The settings of the canvas that its mesh and its size were made for.
    private (float ScaleFactor, bool Snaps) _madeFor = (1, false);

    /// <summary>Multiplies the colours of its picture or text.</summary>
    public Color color { get; set => ChangeMesh(ref field, value); } = Color.white;

    /// <summary>
    /// A material to draw it with in place of the built-in one, or nil. It gets the graphic's texture.
    /// </summary>
    public Material? material
    {
        get => field is { IsAlive: true } ? field : null;
        set
        {
            field = value;
            MarkMaterialDirty();
        }
    }

    /// <summary>Whether the pointer hits it. When false, the pointer reaches what lies behind.</summary>
    public bool takesPointer { get; set; } = true;

    /// <summary>The texture that its mesh shows; nil stands for plain white.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>The nearest canvas on its object or above, or nil.</summary>
    public Canvas? canvas => sceneObject.GetComponentInParent<Canvas>();

    /// <summary>The last mesh that it built, and where its canvas keeps it.</summary>
    internal BatchItem Item => field ??= new BatchItem(this);

    /// <summary>A control's tint. It multiplies the finished mesh, so changing it rebuilds nothing.</summary>
    [Transient]
    internal Color Tint { get; set => ChangeLook(ref field, value); } = Color.white;

    /// <summary>Keeps it from being drawn without touching anything that a script may have set.</summary>
    [Transient]
    internal bool IsConcealed { get; set => ChangeLook(ref field, value); }

    /// <summary>What the colours of its mesh are multiplied by.</summary>
    internal Color Shade =>
        Tint with { a = IsConcealed ? 0 : Tint.a * (_groupAlpha ??= CanvasGroup.AlphaAt(transform)) };

    /// <summary>Whether its mesh is shifted, when drawn, to begin on a whole pixel. That keeps glyphs sharp.</summary>
    internal virtual bool StartsOnPixel => false;

    /// <summary>Its rectangle, with the corners on whole pixels if the canvas asks for that.</summary>
    internal Rect SnappedRect => SnappingCanvas is { } root
        ? Rect.FromCorners(root.SnapToPixel(transform, rect.rect.min), root.SnapToPixel(transform, rect.rect.max))
        : rect.rect;

    private Canvas? SnappingCanvas => canvas?.root is { snapToPixels: true } root ? root : null;

    /// <summary>Has its mesh built again before the next drawing.</summary>
    public void MarkMeshDirty()
    {
        if (!IsRunning || _isMeshQueued)
            return;
        _isMeshQueued = true;
        World.Current.UI.QueueMesh(this);
    }

    /// <summary>A point of its own space, moved to the nearest whole pixel if the canvas asks for that.</summary>
    internal Vector2 SnapPoint(Vector2 point) => SnappingCanvas?.SnapToPixel(transform, point) ?? point;

    /// <summary>Tells the canvas that <see cref="mainTexture"/> may be another one. A new mesh says so too.</summary>
    internal void MarkMaterialDirty()
    {
        if (IsRunning)
            Item.MarkStale();
    }

    internal void ForgetGroupAlpha()
    {
        _groupAlpha = null;
        MarkMaterialDirty();
    }

    internal void FollowCanvas(float scaleFactor, bool snaps)
    {
        if (_madeFor == (scaleFactor, snaps))
            return;
        _madeFor = (scaleFactor, snaps);
        MarkMeshDirty();
        MarkLayoutDirty();
    }

    bool IMeshOwner.RebuildMesh(GraphicMesh scratch)
    {
        _isMeshQueued = false;
        if (!IsRunning)
            return false;

        scratch.Clear();
        try
        {
            FillMesh(scratch);
            foreach (Component component in sceneObject.Components)
            {
                if (component is MeshModifier { IsRunning: true } modifier)
                    modifier.ModifyMesh(scratch);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
            scratch.Clear();
        }

        Item.SetMesh(scratch);
        return true;
    }

    /// <summary>Adds its triangles to an empty mesh.</summary>
    protected abstract void FillMesh(GraphicMesh mesh);

    /// <summary>Stores a setting that the mesh depends on; true when it is a new value.</summary>
    protected bool ChangeMesh<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        MarkMeshDirty();
        return true;
    }

    /// <summary>Stores a setting that both the mesh and the preferred size depend on.</summary>
    protected void ChangeMeshAndLayout<T>(ref T setting, T value)
    {
        if (ChangeMesh(ref setting, value))
            MarkLayoutDirty();
    }

    protected override void OnEnable()
    {
        MarkMeshDirty();
        NoteNewPlace();
    }

    protected override void OnDisable() => NoteNewPlace();

    protected override void OnNodeChanged(NodeChange change)
    {
        switch (change)
        {
            case NodeChange.Placement when _madeFor.Snaps:
                MarkMeshDirty();
                break;
            case NodeChange.Placement:
                Item.MarkStale();
                break;
            case NodeChange.Rect:
                MarkMeshDirty();
                MarkLayoutDirty();
                break;
            case NodeChange.Hierarchy:
                NoteNewPlace();
                break;
        }
    }

    private void NoteNewPlace()
    {
        _groupAlpha = null;
        Item.Owner?.MarkOrderStale();
        if (IsRunning)
            Canvas.MarkOrderStaleAt(transform);
        MarkLayoutDirty();
    }

    private void ChangeLook<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkMaterialDirty();
    }
}
