namespace Mox.CPNT;

/// <summary>
/// Colours all the renderers under some nodes at once, such as a character that flashes when it is hit.
/// </summary>
public sealed class MRColor : Component
{
    private Material[] materials = [];

    /// <summary>The main colour. Reading gives that of the first material, or white.</summary>
    [Transient]
    public Color main
    {
        get => First?.color ?? Color.white;
        set => Set(Material.MainColor, value);
    }

    private Material? First => materials is [{ IsAlive: true } first, ..] ? first : null;

    /// <summary>Takes the active renderers on and below these nodes, and gives each materials of its own.</summary>
    public void SetRoots(Transform[] nodes) => materials =
    [
        .. nodes.SelectMany(node => node.sceneObject.GetComponentsInChildren<Renderer>())
            .SelectMany(renderer => renderer.GetOwnMaterials())
            .OfType<Material>(),
    ];

    /// <summary>A colour property of the first material, or white.</summary>
    public Color Get(string name) => First?.GetColor(name) ?? Color.white;

    /// <summary>Sets a colour property of every material.</summary>
    public void Set(string name, Color color)
    {
        foreach (Material material in materials)
        {
            if (material.IsAlive)
                material.SetColor(name, color);
        }
    }
}
