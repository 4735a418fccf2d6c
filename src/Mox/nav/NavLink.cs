using Mox.Base;
using Mox.CPNT;

namespace Mox.Nav;

/// <summary>Sends the agents that come to an end of its object's connection across it, along a drawn path.</summary>
[Requires(typeof(NavConnection))]
internal sealed class NavLink : Component
{
    /// <summary>The layers of the agents' colliders.</summary>
    [LayerMask]
    public int mask;

    /// <summary>The size of the markers at the ends. The reach of an end is that of its overlap sphere.</summary>
    public float radius = 1;

    /// <summary>The way across; by default the path on its own object, or else a straight line.</summary>
    public MoxPath? path;

    public int maskInt
    {
        get => mask;
        set => mask = value;
    }

    public NavConnection? link { get; private set; }
    public PHOverlapSphere? startPHOS { get; private set; }
    public PHOverlapSphere? endPHOS { get; private set; }

    /// <summary>The agent that last came to an end from which it may cross.</summary>
    public NavAgent? agent { get; private set; }

    /// <summary>The points of the crossing that was prepared for it.</summary>
    public Vector3[] v3s { get; private set; } = [];

    protected override void OnCreate()
    {
        link = sceneObject.GetOrAdd<NavConnection>();
        path ??= GetComponent<MoxPath>();
        link.start ??= path?.points.FirstOrDefault(point => point is { IsAlive: true });
        link.end ??= path?.points.LastOrDefault(point => point is { IsAlive: true });
        if (link is not { start.IsAlive: true, end.IsAlive: true })
        {
            throw new InvalidOperationException(
                $"The link \"{name}\" has no ends: "
                + "expected a MoxPath with points, or a NavConnection with start and end.");
        }

        startPHOS = Watch(link.start, collider => Cross(collider, backward: false));
        endPHOS = Watch(link.end, collider => Cross(collider, backward: true));
    }

    protected override void OnDestroy()
    {
        (path, link) = (null, null);
        startPHOS?.Destroy();
        endPHOS?.Destroy();
    }

    protected override void OnDrawDebug()
    {
        DrawMarker(link?.start);
        DrawMarker(link?.end);
    }

    private PHOverlapSphere Watch(Transform end, Action<Collider> onIn)
    {
        var sphere = end.sceneObject.GetOrAdd<PHOverlapSphere>();
        (sphere.mask, sphere.onIn) = (mask, onIn);
        return sphere;
    }

    private void Cross(Collider? collider, bool backward)
    {
        if (link is not { start: { IsAlive: true } start, end: { IsAlive: true } end } || (backward && !link.twoWay))
            return;
        agent = collider is { IsAlive: true } ? collider.GetComponent<NavAgent>() : null;
        if (agent is null)
            return;

        MoxPath? drawn = path is { IsAlive: true } ? path : null;
        v3s = drawn?.ToV3s(backward) ?? (backward ? [end.position, start.position] : [start.position, end.position]);

        // Arriving at the far end must not start the way back.
        PHOverlapSphere? farEnd = backward ? startPHOS : endPHOS;
        if (agent.autoLink && agent.LinkTo(name, v3s, drawn?.type == MoxPathType.Bezier) && farEnd is { IsAlive: true })
            farEnd.IgnoreIn(EngineHelper.GetGOIDByC(collider));
    }

    private void DrawMarker(Transform? end)
    {
        if (end is { IsAlive: true })
            DebugDraw.Sphere(end.position, radius, Color.blue);
    }
}
