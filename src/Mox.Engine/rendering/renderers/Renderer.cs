namespace Engine;

/// <summary>Draws its object with materials, for the cameras that see its layer.</summary>
public abstract class Renderer : DrawSource
{
    [SceneData]
    private Material?[] _materials = [];

    /// <summary>
    /// Its materials, which other renderers may share. Reading gives a new list; assign a list to change them.
    /// </summary>
    public Material?[] materials
    {
        get => [.. _materials];
        set => _materials = [.. value ?? []];
    }

    /// <summary>The first of its <see cref="materials"/>.</summary>
    public Material? material
    {
        get => MaterialAt(0);
        set => _materials = [value, .. _materials.Skip(1)];
    }

    /// <summary>Among transparent things, and among opaque ones, a higher order is drawn later.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Which of the scene's lightmaps lights it, counted from 0; -1 for none.</summary>
    public int lightmapIndex { get; set; } = -1;

    /// <summary>The scale (x, y) and the offset (z, w) that lead to its area of the lightmap.</summary>
    public Vector4 lightmapScaleOffset { get; set; } = PropertyValue.Untiled;

    /// <summary>The box around it in the world.</summary>
    public virtual Bounds bounds => LocalBounds.Transformed(transform.LocalToWorld);

    /// <summary>Whether it has no thickness, as a sprite or a quad.</summary>
    internal bool IsFlat => Vector3.EqualsAny(LocalBounds.size, Vector3.Zero);

    /// <summary>The box around it in its own space.</summary>
    private protected virtual Bounds LocalBounds => default;

    /// <summary>The first of <see cref="GetOwnMaterials"/>, without copying the others; nil when it has none.</summary>
    public Material? GetOwnMaterial() => _materials.Length > 0 ? Own(0) : null;

    /// <summary>Its materials, each replaced first by a copy that no other renderer has, unless it is one.</summary>
    public Material?[] GetOwnMaterials()
    {
        for (int i = 0; i < _materials.Length; i++)
            Own(i);
        return materials;
    }

    internal sealed override void Submit(DrawList draws, Camera camera)
    {
        int layer = sceneObject.layer;
        if (!Layers.Contains(camera.cullingMask, layer))
            return;

        Bounds box = bounds;
        if (!draws.IsInView(box))
            return;
        draws.BeginRenderer(this, layer, box);
        AddDraws(draws, camera);
    }

    /// <summary>A clone must not follow the later changes to the own materials of its original.</summary>
    protected override void OnCreate()
    {
        for (int i = 0; i < _materials.Length; i++)
        {
            if (_materials[i]?.Owner is not null)
                Own(i);
        }
    }

    /// <summary>Adds its draws for a camera that sees it.</summary>
    private protected abstract void AddDraws(DrawList draws, Camera camera);

    private protected Material? MaterialAt(int index) => index < _materials.Length ? _materials[index] : null;

    /// <summary>
    /// Adds a draw like the one given for each part of a mesh, with the material of the same number. Materials
    /// beyond those each cover the whole mesh once more.
    /// </summary>
    private protected void AddMesh(DrawList draws, Mesh? mesh, Draw draw)
    {
        if (mesh is not { IsAlive: true, IsValid: true })
            return;

        draw.Geometry = mesh.Geometry;
        for (int i = 0; i < Math.Max(mesh.partCount, _materials.Length); i++)
        {
            draw.IsCoat = i >= mesh.partCount;
            (draw.FirstIndex, draw.IndexCount) = draw.IsCoat ? (0, mesh.triangles.Length) : mesh.Part(i);
            draw.Material = MaterialAt(i);
            draws.Add(draw);
        }
    }

    private Material? Own(int index)
    {
        if (_materials[index] is not { IsAlive: true } current)
            return null;
        if (current.Owner == this)
            return current;

        Material copy = current.Clone();
        copy.Owner = this;
        return _materials[index] = copy;
    }
}
