namespace Engine;

/// <summary>Draws a mesh, each part with one of the materials. A part without a material is magenta.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;

    private protected override Bounds LocalBounds => mesh?.bounds ?? default;

    private protected override void AddDraws(DrawList draws, Camera camera) =>
        AddMesh(draws, mesh, new Draw { ToWorld = transform.LocalToWorld });
}
