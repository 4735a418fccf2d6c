namespace Engine;

/// <summary>
/// Changes the mesh of the graphic on its object at every rebuild. Several run in the order of adding.
/// </summary>
public abstract class MeshModifier : UIComponent
{
    /// <summary>Changes a mesh in place.</summary>
    public abstract void ModifyMesh(GraphicMesh mesh);

    protected override void OnEnable() => MarkMeshDirty();

    protected override void OnDisable() => MarkMeshDirty();

    /// <summary>Has the graphic's mesh rebuilt before the next drawing.</summary>
    protected void MarkMeshDirty() => GetComponent<Graphic>()?.MarkMeshDirty();
}
