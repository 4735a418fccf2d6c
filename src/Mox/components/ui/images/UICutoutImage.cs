using Mox.Base;

namespace Mox.CPNT;

/// <summary>An image with a rectangular hole, through which the pointer reaches what lies behind.</summary>
public sealed class UICutoutImage : Image
{
    /// <summary>
    /// The hole, measured from the image's pivot. It is reset to 100 by 100 when the object is first active. A change
    /// shows with the image's next mesh: call MarkMeshDirty to have it at once.
    /// </summary>
    public Rect inRect;

    /// <summary>Sets <see cref="inRect"/> by its centre and its size.</summary>
    public void SetInRect(Vector2 center, Vector2 size) => inRect = new Rect(center - size / 2, size);

    /// <summary>
    /// Whether a point of the screen lies outside the hole. The camera is nil for a canvas drawn over the screen.
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !inRect.Contains(rect.ScreenToLocal(screenPoint, eventCamera));

    internal override bool AllowsHit(Vector2 screenPoint, Camera? camera) =>
        IsRaycastLocationValid(screenPoint, camera);

    protected override void OnCreate() => SetInRect(Vector2.Zero, new Vector2(100));

    protected override void FillMesh(GraphicMesh mesh)
    {
        base.FillMesh(mesh);
        if (mesh.vertexCount == 0)
            return;

        // Of a sliced sprite, the first quad is the bottom-left slice and the last quad the top-right one.
        (GraphicVertex outerBL, GraphicVertex outerTR) = (mesh.Vertices[0], mesh.Vertices[^2]);
        GraphicVertex outerTL = AtHeightOf(outerTR, outerBL);
        GraphicVertex outerBR = AtHeightOf(outerBL, outerTR);
        GraphicVertex innerBL = Inner(inRect.xMin, inRect.yMin, outerBL.color);
        GraphicVertex innerTL = Inner(inRect.xMin, inRect.yMax, outerBL.color);
        GraphicVertex innerTR = Inner(inRect.xMax, inRect.yMax, outerTR.color);
        GraphicVertex innerBR = Inner(inRect.xMax, inRect.yMin, outerTR.color);

        mesh.Clear();
        mesh.AddTriangleStream(
        [
            outerBL, outerTL, innerTL, innerTL, innerBL, outerBL,
            innerTL, outerTL, outerTR, outerTR, innerTR, innerTL,
            innerBR, innerTR, outerTR, outerTR, outerBR, innerBR,
            outerBL, innerBL, innerBR, innerBR, outerBR, outerBL,
        ]);

        GraphicVertex Inner(float x, float y, Color32 shade)
        {
            Vector2 share = EngineHelper.ToV2LerpT(outerBL.position.XY(), outerTR.position.XY(), new Vector2(x, y));
            return new GraphicVertex(new Vector3(x, y, 0), shade, EngineHelper.V2Lerp(outerBL.uv0, outerTR.uv0, share));
        }
    }

    private static GraphicVertex AtHeightOf(GraphicVertex other, GraphicVertex corner)
    {
        (corner.position.Y, corner.uv0.Y) = (other.position.Y, other.uv0.Y);
        return corner;
    }
}
