namespace Engine;

/// <summary>
/// Draws a plain text in the world, facing a viewer who looks along +z. Only a newline breaks a line.
/// </summary>
public sealed class TextMesh : Renderer, IMeshOwner
{
    private static readonly List<GraphicVertex> Scratch = [];
    private static readonly int[] QuadIndices = [0, 1, 2, 2, 3, 0];

    private readonly FontWatch _fontWatch;
    private Mesh? _mesh;
    private bool _isMeshQueued;

    public TextMesh()
    {
        _fontWatch = new FontWatch(MarkMeshDirty);
        material = BuiltInMaterials.Sprite;
    }

    public string text { get; set => Change(ref field, value ?? ""); } = "";

    public Color color { get; set; } = Color.white;

    /// <summary>Its font. Until another is set, and after that one is unloaded, it is the built-in font.</summary>
    public Font font
    {
        get => field is { IsAlive: true } ? field : Font.builtIn;
        set => Change(ref field, value);
    }

    /// <summary>
    /// The size of the font in pixels, at 100 pixels to the unit. Scale the object to keep a large one small.
    /// </summary>
    public int fontSize { get; set => Change(ref field, value); } = 32;

    public FontStyle fontStyle { get; set => Change(ref field, value); }

    /// <summary>Which point of the text lies on its object's position. Its lines are aligned likewise.</summary>
    public Alignment alignment { get; set => Change(ref field, value); } = Alignment.MiddleCenter;

    /// <summary>The distance from one line to the next, in line heights.</summary>
    public float lineSpacing { get; set => Change(ref field, value); } = 1;

    private protected override Bounds LocalBounds => _mesh?.bounds ?? default;

    private Typesetter Typesetter => field ??= new();

    bool IMeshOwner.RebuildMesh(GraphicMesh scratch)
    {
        _isMeshQueued = false;
        if (!IsRunning)
            return false;

        _fontWatch.Follow(font);
        Typesetter.Set(text, new TextSettings(font, fontSize, fontStyle, lineSpacing) { Alignment = alignment });
        Typesetter.GetVertices(Scratch, Color.white, 1);

        int quads = Typesetter.CharacterCount;
        IEnumerable<GraphicVertex> corners = Scratch.Take(4 * quads);
        _mesh ??= new Mesh { name = "Text" };
        _mesh.vertices = [.. corners.Select(corner => corner.position / Sprite.PixelsPerUnit)];
        _mesh.uv = [.. corners.Select(corner => corner.uv0)];
        _mesh.triangles = [.. Enumerable.Range(0, 6 * quads).Select(i => i / 6 * 4 + QuadIndices[i % 6])];
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MarkMeshDirty();
    }

    protected override void OnDisable()
    {
        _fontWatch.Follow(null);
        base.OnDisable();
    }

    protected override void OnDestroy() => _mesh?.EndLife();

    private protected override void AddDraws(DrawList draws, Camera camera)
    {
        if (_mesh is not { vertices.Length: > 0 })
            return;

        draws.Add(new Draw(_mesh.Geometry, material ?? BuiltInMaterials.Sprite)
        {
            ToWorld = transform.LocalToWorld,
            Texture = font.texture,
            Tint = color,
        });
    }

    // It waits in line with the UI's meshes, since they share the font's texture and either may rebuild it.
    private void MarkMeshDirty()
    {
        if (!IsRunning || _isMeshQueued)
            return;
        _isMeshQueued = true;
        World.Current.UI.QueueMesh(this);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkMeshDirty();
    }
}
