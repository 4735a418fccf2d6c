namespace Mox.CPNT;

/// <summary>Stays behind its target and looks at it, coming closer when something is in the way.</summary>
public sealed class TFViewPoint : TFTargetBase
{
    /// <summary>How far behind the target it stays when the view is clear.</summary>
    public float distance;

    /// <summary>The layers whose colliders block the view, a bit each.</summary>
    [LayerMask]
    public int layerMask;

    protected override void OnFrame() => UpdateIfTargeted();

    private protected override void Update(Transform other)
    {
        var backward = new Ray(other.position, -other.forward);
        transform.position = Physics.Raycast(backward, distance, layerMask, out RayHit raycastHit)
            ? raycastHit.Point
            : backward.GetPoint(distance);
        transform.LookAt(other.position);
    }
}
