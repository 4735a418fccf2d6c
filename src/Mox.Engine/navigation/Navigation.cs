using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A world's navigation mesh, which is all of its enabled surfaces welded together, and the questions put to it. In
/// an area mask, bit n stands for area n.
/// </summary>
internal sealed class Navigation
{
    public const int AllAreas = -1;

    private readonly List<NavSurface> _surfaces = [];
    private readonly List<NavConnection> _connections = [];
    private readonly List<NavJump> _jumps = [];
    private NavGraph? _graph;
    private PathSearch? _search;

    // Whether a question has been put to the mesh since the end of a frame last built it, or surfaces were laid where
    // there were none: whether the next build at the end of a frame will be of use to anyone.
    private bool _isWanted;

    public static Navigation Current => World.Current.Navigation;

    /// <summary>
    /// The mesh as it lies now, for a question: built at the end of the frame in which a surface changed, if anyone
    /// still asks it questions; else by the first question after the change.
    /// </summary>
    public NavGraph Graph
    {
        get
        {
            NavGraph graph = _graph ?? Build();
            _isWanted = true;
            return graph;
        }
    }

    /// <summary>The number of the area with this name, or -1.</summary>
    public static int FindArea(string name) => World.Current.Options.Settings.Areas.GetValueOrDefault(name, -1);

    /// <summary>The nearest point of the mask's areas within a distance; null when there is none.</summary>
    public NavHit? Sample(Vector3 point, float maxDistance, int mask)
    {
        NavGraph graph = Graph;
        return graph.FindNearest(point, maxDistance, mask) is { } nearest
            ? new NavHit(nearest.Position, graph.AreaBitOf(nearest.Triangle))
            : null;
    }

    /// <summary>
    /// The points at which the shortest path starts, turns, changes its slope and ends; they last until the next
    /// call. When the target is out of reach, the path ends as near to it as it can. Without ground, there is none.
    /// </summary>
    public ReadOnlySpan<Vector3> FindPath(Vector3 source, Vector3 target, int mask)
    {
        if (SetDown(source, mask) is not { } start || SetDown(target, mask) is not { } end)
            return [];

        _jumps.Clear();
        foreach (NavConnection connection in _connections)
            connection.CollectJumps(Graph, _jumps);
        // Setting the ends down has built the search along with the mesh.
        return _search!.Find(start, end, mask, CollectionsMarshal.AsSpan(_jumps));
    }

    public void Add(NavSurface surface)
    {
        // A level is being laid, and its first question should find the mesh built.
        _isWanted |= _surfaces.Count == 0;
        _surfaces.Add(surface);
        Invalidate();
    }

    public void Remove(NavSurface surface)
    {
        _surfaces.Remove(surface);
        Invalidate();
    }

    public void Add(NavConnection connection) => _connections.Add(connection);

    public void Remove(NavConnection connection) => _connections.Remove(connection);

    public void Invalidate() => (_graph, _search) = (null, null);

    /// <summary>
    /// At the end of a frame in which surfaces changed, builds the mesh, so that no question has to; but only if it is
    /// wanted. A mesh that cannot be built is logged here once, and fails the questions that need it.
    /// </summary>
    public void Update()
    {
        if (_graph is not null || !_isWanted || _surfaces.Count == 0)
            return;

        _isWanted = false;
        try
        {
            Build();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// The nearest point of the mesh, but on a slope the one straight above or below: callers that think in two
    /// dimensions give heights that are only roughly right.
    /// </summary>
    private NavPoint? SetDown(Vector3 point, int mask) =>
        Graph.FindNearest(point, float.MaxValue, mask) is { } nearest ? Graph.Slide(nearest, point, mask) : null;

    private NavGraph Build()
    {
        var builder = new NavGraphBuilder();
        foreach (NavSurface surface in _surfaces)
        {
            if (surface.mesh is { } mesh)
                builder.Add(mesh, surface.transform.LocalToWorld);
        }

        _graph = builder.Build();
        _search = new PathSearch(_graph);
        return _graph;
    }
}
