namespace Engine;

/// <summary>
/// Cuts its object's polygon collider out of the <see cref="PolygonMap"/> that is current when it is enabled.
/// </summary>
[Requires(typeof(PolygonCollider))]
internal sealed class PolygonObstacle : Component
{
    private PolygonMap? _map;

    protected override void OnEnable() => JoinCurrentMap();

    // In a scene, the map may come after its obstacles.
    protected override void OnStart() => JoinCurrentMap();

    protected override void OnDisable()
    {
        _map?.Remove(this);
        _map = null;
    }

    protected override void OnNodeChanged(NodeChange change)
    {
        if (change == NodeChange.Placement)
            _map?.NoteChange();
    }

    private void JoinCurrentMap()
    {
        if (_map is not null)
            return;
        _map = PolygonMap.Current;
        _map?.Add(this);
    }
}
