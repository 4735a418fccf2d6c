namespace Mox.CPNT;

/// <summary>Draws a sprite in the world as a UI image would: plain, nine-sliced or partly filled.</summary>
public sealed class MoxSpriteImage : Component
{
    /// <summary>A change shows once sprite, pixelSize or fillAmount is set.</summary>
    public Type type;

    /// <inheritdoc cref="type"/>
    public FillMethod fillMethod;

    /// <summary>Whether it fills from the right or from the top. A change shows as one of type does.</summary>
    public bool reverse;

    internal Material? m_Material;
    internal Sprite? m_Sprite;
    internal Vector2 m_PixelSize = new(100);
    internal float m_FillAmount = 1;

    private MeshRenderer? m_MeshRenderer;
    private Mesh? m_Mesh;
    private Material? _ownMaterial;

    public Sprite? sprite
    {
        get => m_Sprite;
        set => Change(ref m_Sprite, value);
    }

    /// <summary>The size that it is drawn at, at 100 pixels to the world unit.</summary>
    public Vector2 pixelSize
    {
        get => m_PixelSize;
        set => Change(ref m_PixelSize, value);
    }

    /// <summary>The share that a filled image shows, from 0 to 1.</summary>
    public float fillAmount
    {
        get => m_FillAmount;
        set => Change(ref m_FillAmount, Maths.Clamp01(value));
    }

    /// <summary>
    /// By default one of "Sprites/Default". One that is assigned shows once sprite, pixelSize or fillAmount is set,
    /// and is destroyed with this component.
    /// </summary>
    public Material material
    {
        get => m_Material is { IsAlive: true } ? m_Material : material = new(Shader.Find(ShaderLibrary.Sprite)!);
        set => m_Material = _ownMaterial = value;
    }

    private MeshRenderer meshRenderer =>
        m_MeshRenderer is { IsAlive: true } ? m_MeshRenderer : m_MeshRenderer = sceneObject.GetOrAdd<MeshRenderer>();

    internal override void OnDataRead() => _ownMaterial = null;

    protected override void OnCreate()
    {
        // What scene data or a clone's original brings along is shared, and must survive this component.
        if (m_Material is { IsAlive: true } && m_Material != _ownMaterial)
            material = m_Material.Clone();
        m_FillAmount = Maths.Clamp01(m_FillAmount);
        UpdaeMesh();
    }

    protected override void OnDestroy()
    {
        m_Material?.Destroy();
        m_Mesh?.Destroy();
        (m_Sprite, m_MeshRenderer) = (null, null);
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsCreated)
            UpdaeMesh();
    }

    private void UpdaeMesh()
    {
        m_Mesh?.DestroyImmediate();
        meshRenderer.mesh = m_Mesh = null;
        if (m_Sprite is not { IsAlive: true })
            return;

        material.mainTexture = m_Sprite.texture;
        meshRenderer.material = material;
        meshRenderer.mesh = m_Mesh = type switch
        {
            Type.Simple => Grid(m_Sprite, [Vector2.Zero, Vector2.One]),
            Type.Filled => Filled(m_Sprite),
            Type.Sliced => Sliced(m_Sprite),
            _ => null,
        };
    }

    private Mesh Filled(Sprite picture)
    {
        Vector2 shown = fillMethod == FillMethod.Horizontal ? new(m_FillAmount, 1) : new(1, m_FillAmount);
        return Grid(picture, reverse ? [Vector2.One - shown, Vector2.One] : [Vector2.Zero, shown]);
    }

    private Mesh Sliced(Sprite picture)
    {
        var low = new Vector2(picture.border.X, picture.border.W);
        var high = new Vector2(picture.border.Z, picture.border.Y);

        // Borders that do not fit shrink together, where they would otherwise cross.
        Vector2 room = Vector2.Max(Vector2.Max(Vector2.Abs(m_PixelSize), low + high), new Vector2(float.Epsilon));
        return Grid(picture, Cuts(room), Cuts(picture.rect.size));

        Vector2[] Cuts(Vector2 size) => [Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One];
    }

    /// <summary>Makes a quad for each cell of a grid, row by row from the top left.</summary>
    /// <param name="picture">Gives the pivot and the texture coordinates.</param>
    /// <param name="cuts">The grid's columns (x) and rows (y), as rising shares of the drawn rectangle.</param>
    /// <param name="pictureCuts">The same as shares of the sprite, where they differ.</param>
    private Mesh Grid(Sprite picture, Vector2[] cuts, Vector2[]? pictureCuts = null)
    {
        pictureCuts ??= cuts;
        List<Vector3> vertices = [];
        List<Vector2> uv = [];
        List<int> triangles = [];
        for (int row = cuts.Length - 2; row >= 0; row--)
        {
            for (int column = 0; column < cuts.Length - 1; column++)
            {
                int first = vertices.Count;
                triangles.AddRange(first, first + 1, first + 3, first + 3, first + 2, first);
                AddCorner(column, row + 1);
                AddCorner(column + 1, row + 1);
                AddCorner(column, row);
                AddCorner(column + 1, row);
            }
        }

        return new Mesh { name = picture.name, vertices = [.. vertices], uv = [.. uv], triangles = [.. triangles] };

        void AddCorner(int column, int row)
        {
            var place = new Vector2(cuts[column].X, cuts[row].Y);
            var texel = new Vector2(pictureCuts[column].X, pictureCuts[row].Y);
            vertices.Add(new Vector3((place - picture.pivot) * m_PixelSize / Sprite.PixelsPerUnit, 0));
            uv.Add(picture.uvRect.min + texel * picture.uvRect.size);
        }
    }
}
