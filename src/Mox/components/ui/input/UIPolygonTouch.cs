namespace Mox.CPNT;

/// <summary>Lets the pointer hit the graphic on its object only inside the object's polygon collider.</summary>
internal sealed class UIPolygonTouch : UIComponent
{
    private PolygonCollider? _polygon;

    internal override bool AllowsHit(Vector2 screenPoint, Camera? camera) =>
        _polygon is { IsAlive: true }
        && _polygon.Contains(rect.TransformPoint(new Vector3(rect.ScreenToLocal(screenPoint, camera), 0)).XY());

    protected override void OnCreate() => _polygon = GetComponent<PolygonCollider>();
}
