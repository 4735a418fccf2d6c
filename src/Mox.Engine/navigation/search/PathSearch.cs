using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Finds the path over a graph that is shortest as seen from above, however the graph is triangulated.
/// </summary>
/// <remarks>
/// A shortest path is straight but for turns around the corners of walls. So the search spreads as light would. From
/// the start, beams pass from triangle to triangle, split at vertices and end at walls; a corner that a beam touches
/// becomes a waypoint, which shines on into its own shadow. Beams and waypoints share one queue, ordered by the least
/// length that a path through them can have, told apart in small steps. All memory is kept from one search to the
/// next.
/// </remarks>
internal sealed partial class PathSearch(NavGraph graph)
{
    private const int None = NavGraph.None;
    private const int MaxRememberedMasks = 16;

    // Lengths that differ by less than this are the same length.
    private const double Rounding = 1e-9;

    // Those of all areas are known from the start, so that no query pays for them.
    private readonly Dictionary<int, NavIslands> _islandsByMask = new() { [graph.Areas] = new(graph, graph.Areas) };
    private readonly List<Waypoint> _waypoints = [];
    private readonly List<Beam> _beams = [];
    private readonly HashSet<(int Waypoint, int Entry, SightCone Cone)> _passedForks = [];
    private readonly List<NavJump> _jumps = [];
    private readonly List<double> _leastCostOfJump = [];
    private readonly bool[] _hasJump = new bool[graph.TriangleCount];

    // A beam's index, or the complement of a waypoint's.
    private readonly PriorityQueue<int, double> _queue = new();

    // Never cleared, so that a short search stays cheap on a large graph: an entry counts if its item points back.
    private readonly int[] _waypointByKey = new int[graph.Corners.Length];
    private readonly int[] _beamByEntry = new int[graph.Corners.Length];

    private int _mask;
    private NavPoint _end;
    private GroundVector _goal;
    private int _arrival;
    private double _costLimit;

    /// <summary>
    /// The corners of the path, or of that to the nearest point within reach when the target is not. They last until
    /// the next search. There are none when the path would be longer than <paramref name="maxLength"/>.
    /// </summary>
    public ReadOnlySpan<Vector3> Find(
        NavPoint start, NavPoint target, int mask, ReadOnlySpan<NavJump> jumps = default,
        double maxLength = double.MaxValue)
    {
        NavIslands islands = IslandsOf(mask);
        islands.ReachFrom(start.Triangle, jumps);
        _end = islands.IsReached(target.Triangle) ? target : graph.FindNearest(target.Position, mask, islands) ?? start;
        _goal = graph.StrictlyInside(_end);
        (_mask, _arrival, _costLimit) = (mask, None, maxLength);
        _waypoints.Clear();
        _beams.Clear();
        _passedForks.Clear();
        _queue.Clear();
        TakeJumps(jumps);

        var origin = new Waypoint(start.Position, graph.StrictlyInside(start), 0, new Sight(None, None));
        Enqueue(origin with { Triangle = start.Triangle });
        while (NextItem() is { } item)
        {
            if (item >= 0)
                Advance(item);
            else
                Shine(~item);
        }

        return _arrival == None ? [] : TraceBack();
    }

    private NavIslands IslandsOf(int mask)
    {
        mask &= graph.Areas;
        if (_islandsByMask.TryGetValue(mask, out NavIslands? islands))
            return islands;
        if (_islandsByMask.Count == MaxRememberedMasks)
            _islandsByMask.Clear();
        return _islandsByMask[mask] = new NavIslands(graph, mask);
    }

    private void TakeJumps(ReadOnlySpan<NavJump> jumps)
    {
        foreach (NavJump jump in _jumps)
            _hasJump[jump.From.Triangle] = false;
        _jumps.Clear();
        _leastCostOfJump.Clear();

        foreach (NavJump jump in jumps)
        {
            if (!graph.Allows(_mask, jump.To.Triangle))
                continue;
            _hasJump[jump.From.Triangle] = true;
            _jumps.Add(jump);
            _leastCostOfJump.Add(double.MaxValue);
        }
    }

    /// <summary>Notices the goal and the jumps in a triangle; all of them when there is no cone.</summary>
    private void LookInto(int triangle, Sight sight, SightCone? cone)
    {
        if (triangle != _end.Triangle && !_hasJump[triangle])
            return;

        GroundVector eye = _waypoints[sight.Waypoint].Ground;
        if (triangle == _end.Triangle && cone?.Contains(_goal - eye) != false)
            Arrive(Reach(_end.Position, _goal, sight));

        for (int i = 0; i < _jumps.Count; i++)
        {
            NavPoint from = _jumps[i].From;
            if (from.Triangle != triangle)
                continue;
            GroundVector ground = graph.StrictlyInside(from);
            if (cone?.Contains(ground - eye) != false)
                Jump(i, Reach(from.Position, ground, sight));
        }
    }

    private Waypoint Reach(Vector3 position, GroundVector ground, Sight sight)
    {
        Waypoint previous = _waypoints[sight.Waypoint];
        return new Waypoint(position, ground, previous.Cost + GroundVector.Distance(previous.Ground, ground), sight);
    }

    private void Arrive(Waypoint end)
    {
        if (end.Cost < _costLimit)
            (_costLimit, _arrival) = (end.Cost, Add(end));
    }

    private void Jump(int index, Waypoint takeOff)
    {
        if (takeOff.Cost >= _leastCostOfJump[index])
            return;

        _leastCostOfJump[index] = takeOff.Cost;
        NavPoint to = _jumps[index].To;
        var sight = new Sight(Add(takeOff with { IsEndOfJump = true }), None);
        Waypoint landing = Reach(to.Position, graph.StrictlyInside(to), sight);
        Enqueue(landing with { Triangle = to.Triangle, IsEndOfJump = true });
    }

    private int Add(in Waypoint waypoint)
    {
        _waypoints.Add(waypoint);
        return _waypoints.Count - 1;
    }

    private int Enqueue(in Waypoint waypoint)
    {
        int index = Add(waypoint);
        Enqueue(~index, waypoint.Cost + GroundVector.Distance(waypoint.Ground, _goal), waypoint.Cost);
        return index;
    }

    private ref Beam BeamAt(int index) => ref CollectionsMarshal.AsSpan(_beams)[index];

    /// <summary>How something was seen: from which waypoint, and by which beam unless they share a triangle.</summary>
    private readonly record struct Sight(int Waypoint, int Beam);
}
