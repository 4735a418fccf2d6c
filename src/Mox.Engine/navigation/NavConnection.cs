namespace Engine;

/// <summary>
/// Lets paths leave the navigation mesh at one point and go on at another, as at a jump or a ladder, while it is
/// enabled. Each end must be within 2 units of the mesh.
/// </summary>
public sealed class NavConnection : Component
{
    private const float MaxDistanceToMesh = 2;

    /// <summary>The node at which paths enter it.</summary>
    public Transform? start;

    /// <summary>The node at which paths leave it.</summary>
    public Transform? end;

    /// <summary>Whether paths may also go from the end to the start.</summary>
    public bool twoWay = true;

    private (NavGraph? Graph, Vector3 Start, Vector3 End) _placedFor;
    private NavJump? _jump;

    internal void CollectJumps(NavGraph graph, List<NavJump> jumps)
    {
        if (start is not { IsAlive: true } || end is not { IsAlive: true })
            return;

        if (_placedFor != (graph, start.position, end.position))
        {
            _placedFor = (graph, start.position, end.position);
            _jump = SetDown(graph, start) is { } from && SetDown(graph, end) is { } to ? new NavJump(from, to) : null;
        }

        if (_jump is not { } jump)
            return;
        jumps.Add(jump);
        if (twoWay)
            jumps.Add(new NavJump(jump.To, jump.From));
    }

    protected override void OnEnable() => Navigation.Current.Add(this);

    protected override void OnDisable() => Navigation.Current.Remove(this);

    private static NavPoint? SetDown(NavGraph graph, Transform node) =>
        graph.FindNearest(node.position, MaxDistanceToMesh, Navigation.AllAreas);
}
