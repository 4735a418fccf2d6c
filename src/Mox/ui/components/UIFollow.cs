namespace Mox.UI;

/// <summary>
/// Keeps a UI element over a point of the world, as the map camera sees it. The element must be anchored at the centre
/// of a parent that covers the UI root.
/// </summary>
public sealed class UIFollow : Component
{
    /// <summary>The node to follow, or nil.</summary>
    public Transform? target { get => field?.Latest; set; }

    /// <summary>Added to the target's world position.</summary>
    public Vector3 offset;

    private Vector2 _placed;

    private UIRect Rect => transform as UIRect
        ?? throw new InvalidOperationException($"The UIFollow of \"{name}\" needs a UI rectangle; add a UIRect first.");

    /// <summary>The one on an object, added now if there is none.</summary>
    public static UIFollow Get(SceneObject go) => go.GetOrAdd<UIFollow>();

    /// <summary>Follows a node from now on, and goes there at once.</summary>
    public void SetTarget(Transform? target, Vector3 offset)
    {
        (this.target, this.offset) = (target, offset);
        LocalUpdate();
    }

    /// <summary>Goes to the target now. That also happens at the end of every frame.</summary>
    public void LocalUpdate()
    {
        if (target is not { IsAlive: true })
            return;

        Vector2 point = UIManager.WorldPointToRootUIPoint(target.position + offset);
        if (!point.IsNear(_placed))
            _placed = Rect.anchoredPosition = point;
    }

    protected override void OnCreate() => _placed = Rect.anchoredPosition;

    protected override void OnAfterFrame() => LocalUpdate();

    protected override void OnDestroy() => target = null;
}
