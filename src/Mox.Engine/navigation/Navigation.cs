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

    public static Navigation Current => World.Current.Navigation;

    /// <summary>
    /// The mesh as it lies now. The frame in which a surface changes builds it anew at its end, unless something
    /// needed it earlier.
    /// </summary>
    public NavGraph Graph => _graph ?? Build();

    /// <summary>The number of the area with this name, or -1.</summary>
    public static int FindArea(string name) => World.Current.Options.Settings.Areas.GetValueOrDefault(name, -1);

    /// <summary>The nearest point of the mask's areas within a distance; null when there is none.</summary>
    public NavHit? Sample(Vector3 point, float maxDistance, int mask) =>
        Graph.FindNearest(point, maxDistance, mask) is { } nearest
            ? new NavHit(nearest.Position, Graph.AreaBitOf(nearest.Triangle))
            : null;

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

    /// <summary>Builds the mesh if a surface has changed, so that no query has to.</summary>
    public void Update()
    {
        if (_graph is null && _surfaces.Count > 0)
            Build();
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
