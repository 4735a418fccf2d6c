using Mox.Lerp;
using Mox.Util;

namespace Mox.Nav;

/// <summary>
/// Moves its object along paths on the navigation mesh, and off the mesh across links. It does not turn the object.
/// A 2D point (x, y) stands for the world's (x, height, y).
/// </summary>
[Requires(typeof(NavWalker))]
public sealed partial class NavAgent : Component
{
    /// <summary>A good step for GetNextPos2DByAxis, in seconds.</summary>
    public const float STEP = 0.3f;

    private const float AxisProbeDistance = 6;

    /// <summary>Units a second, from the next movement on. At 0 it stays where it is, and never arrives.</summary>
    public float moveSpeed;

    /// <summary>Units a second across links.</summary>
    public float linkSpeed;

    /// <summary>Whether it crosses a link on coming to one of its ends.</summary>
    public bool autoLink = true;

    private readonly LerpV3s lv3s = new();
    private readonly Action _stepAlongPolyline;
    private LerpBezierV3 lb;

    internal NavAgent() => _stepAlongPolyline = StepAlongPolyline;

    /// <summary>Called when a movement has reached its end, a link's too; not after Stop.</summary>
    public Action? onEnd { internal get; set; }

    /// <summary>Called in every frame of a movement, after the object has moved.</summary>
    public Action? onUpdate { internal get; set; }

    /// <summary>The step that moves the object each frame. Every new movement puts the agent's own back.</summary>
    public Action? onLoop { internal get; set; }

    /// <summary>Called with the point that it now heads for.</summary>
    public Action<Vector3>? onNext { internal get; set; }

    /// <summary>Called with a link's name when it starts across.</summary>
    public Action<string>? onLink { internal get; set; }

    /// <summary>Whether it is crossing a link, during which it refuses every command but MovePath.</summary>
    public bool isLinking { get; private set; }

    /// <summary>The link speed while it crosses a link, else the move speed.</summary>
    public float speed => isLinking ? linkSpeed : moveSpeed;

    /// <summary>
    /// Its world position. Setting it puts the object on the nearest point of its areas, if there is one.
    /// </summary>
    [Transient]
    public Vector3 pos3D
    {
        get => transform.position;
        set => agent.Teleport(value);
    }

    /// <summary>Its 2D position. Setting it is setting pos3D at the present height.</summary>
    [Transient]
    public Vector2 pos2D
    {
        get => V2Util.V3ToV2(pos3D);
        set => pos3D = AtOwnHeight(value);
    }

    /// <summary>The areas on which it may walk.</summary>
    public int areaMask
    {
        get => agent.areaMask;
        set => agent.areaMask = value;
    }

    /// <summary>The mask of the area on which it stands; 0 when the mesh is more than 1 unit away.</summary>
    public int posAreaMask => NavUtil.GetPosAreaMask(pos3D);

    internal bool isRunning { get; private set; }

    /// <summary>The points of the present movement, or of the one that was stopped.</summary>
    internal Vector3[] path { get; private set; } = [];

    internal NavWalker agent => field ??= sceneObject.GetOrAdd<NavWalker>();

    /// <summary>Puts an object on the nearest point of the areas and adds an agent to it; nil for nil.</summary>
    public static NavAgent? Create(SceneObject? go, int areaMask)
    {
        if (go is not { IsAlive: true })
            return null;

        NavUtil.SetPos2D(go.transform, V2Util.V3ToV2(go.transform.position), areaMask);
        var created = go.AddComponent<NavAgent>();
        created.areaMask = areaMask;
        return created;
    }

    /// <summary>Walks the path that NavUtil.FindPath gives. False on a link, and when there is no path.</summary>
    public bool NavTo(Vector3 target, float offset, float radius) =>
        !isLinking && MovePath(NavUtil.FindPath(pos3D, target, areaMask, offset, radius));

    /// <summary>NavTo, at the height that NavUtil.Get3DY gives for the target.</summary>
    public bool NavTo2D(Vector2 target, float offset, float radius) =>
        NavTo(V2Util.V2ToV3(target, NavUtil.Get3DY(target, areaMask)), offset, radius);

    /// <summary>Walks straight toward a point, sliding along what is in the way. False on a link.</summary>
    public bool MoveTo(Vector3 target) => !isLinking && MovePath([pos3D, target]);

    /// <summary>MoveTo, at its present height.</summary>
    public bool MoveTo2D(Vector2 target) => MoveTo(AtOwnHeight(target));

    /// <summary>Walks along the points. False when there are none, or one is not a finite number.</summary>
    public bool MovePath(Vector3[] points)
    {
        if (!CanBeWalked(points))
            return false;
        StartPolyline(points);
        return true;
    }

    /// <summary>
    /// Leaves the mesh and crosses along the points, or the Bezier curve that they control, at the link speed. False on
    /// a link, and for points that MovePath would refuse.
    /// </summary>
    public bool LinkTo(string name, Vector3[] path, bool isBezier)
    {
        if (isLinking || !CanBeWalked(path))
            return false;

        isLinking = true;
        if (isBezier)
            StartCurve(path);
        else
            StartPolyline(path);
        onLink?.Invoke(name);
        return true;
    }

    /// <summary>Halts without calling onEnd. On a link it does nothing.</summary>
    public void Stop()
    {
        if (!isLinking)
            isRunning = false;
    }

    /// <summary>The 2D points of the present movement, or of the one that was stopped.</summary>
    public Vector2[] GetPath2D() => V2Util.V3sToV2s(path);

    /// <summary>Where that movement ends; its own position when there is none.</summary>
    public Vector2 GetLastPos2D() => path is [.., var last] ? V2Util.V3ToV2(last) : pos2D;

    /// <summary>
    /// The mesh's nearest point to where it would be after so many seconds along the axis; its own position when that
    /// is more than 6 units from the mesh.
    /// </summary>
    public Vector2 GetNextPos2DByAxis(Vector2 axis, float step)
    {
        Vector3 ahead = AtOwnHeight(pos2D + axis * moveSpeed * step);
        return V2Util.V3ToV2(Navigation.Current.Sample(ahead, AxisProbeDistance, areaMask)?.Position ?? pos3D);
    }

    protected override void OnFrame()
    {
        if (!isRunning)
            return;
        onLoop?.Invoke();
        onUpdate?.Invoke();
    }

    protected override void OnDestroy() => path = [];

    private protected override void DropListeners()
    {
        onEnd = onUpdate = onLoop = null;
        onNext = null;
        onLink = null;
    }

    private static bool CanBeWalked(Vector3[] points) =>
        points is [_, ..] && Array.TrueForAll(points, point => float.IsFinite(point.LengthSquared()));

    private Vector3 AtOwnHeight(Vector2 point) => V2Util.V2ToV3(point, pos3D.Y);
}
