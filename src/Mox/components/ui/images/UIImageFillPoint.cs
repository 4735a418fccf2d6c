namespace Mox.CPNT;

/// <summary>
/// Keeps a marker on the edge of an image's fill. The image must pivot on its centre, and fill from the left or bottom.
/// </summary>
internal sealed class UIImageFillPoint : Component
{
    /// <summary>Unless set, the one on its own object.</summary>
    public Image? image;

    public Transform? point { get => field?.Latest; set; }

    /// <summary>Whether the marker is as opaque as the image is full.</summary>
    public bool changeAlpha;

    protected override void OnAfterFrame()
    {
        if (image is not { IsAlive: true })
            image = GetComponent<Image>();
        if (image is null || point is not { IsAlive: true })
            return;

        if (image.fillShape != FillShape.Radial)
        {
            Vector2 along = image.fillShape == FillShape.Horizontal ? Vector2.UnitX : Vector2.UnitY;
            Vector2 edge = along * image.rect.rect.size * (image.fillAmount - 0.5f);
            Vector3 inWorld = image.transform.TransformPoint(new Vector3(edge, 0));
            Vector3 place = point.parent?.InverseTransformPoint(inWorld) ?? inWorld;

            // Any write, even of the same place, has the canvas upload the marker again.
            if (point.localPosition != place)
                point.localPosition = place;
        }

        if (changeAlpha)
            point.sceneObject.GetOrAdd<CanvasGroup>().alpha = image.fillAmount;
    }

    protected override void OnDestroy() => (image, point) = (null, null);
}
