namespace Mox.CPNT;

/// <summary>
/// Adds materials to the renderer of the character that its object is placed under, such as a frost coat.
/// </summary>
internal sealed class MRMaterial : Component
{
    /// <summary>The path, from this object's parent, under which to look for the renderer.</summary>
    public string? root;

    public Material?[] materials = [];
    public Renderer? mr;

    /// <summary>Appends those of its materials whose names the renderer does not have yet.</summary>
    public void TrySet()
    {
        if (mr is not { IsAlive: true })
            return;

        Material?[] current = mr.materials;
        mr.materials =
        [
            .. current,
            .. materials.Where(extra => extra is { IsAlive: true } && current.All(known => known?.name != extra.name)),
        ];
    }

    protected override void OnStart()
    {
        if (transform.parent?.Find(root ?? "")?.sceneObject is not { } character)
            return;

        if (mr is not { IsAlive: true })
        {
            mr = (Renderer?)character.GetComponentInChildren<SkinRenderer>(includeInactive: true)
                ?? character.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        }

        TrySet();
    }
}
