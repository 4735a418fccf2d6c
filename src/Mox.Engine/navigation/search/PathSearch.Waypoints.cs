namespace Engine;

internal sealed partial class PathSearch
{
    private enum Turn
    {
        Any,
        Left,
        Right,
    }

    /// <summary>
    /// Makes a waypoint of a corner in the cone, if a path can turn there and none has come by a shorter way.
    /// </summary>
    private void LookAt(int corner, Sight sight, in SightCone cone)
    {
        if (!graph.MayTouchWall(corner, _mask))
            return;

        GroundVector ahead = graph.GroundOf(corner) - _waypoints[sight.Waypoint].Ground;
        if (!cone.Contains(ahead))
            return;

        if (graph.ForkAt(corner) is { } fork)
            Offer(corner, sight, Turn.Any, fork[0]);
        else if (FindShadow(corner, ahead, Turn.Left) is (int leftFirst, int leftLast))
            Offer(leftFirst, sight, Turn.Left, leftLast);
        else if (FindShadow(corner, ahead, Turn.Right) is (int rightFirst, int rightLast))
            Offer(rightFirst, sight, Turn.Right, rightLast);
    }

    /// <summary>
    /// Goes round a vertex from the corner at which it was seen. The shadow runs from the corner in which the line
    /// of sight goes on to the one at the wall; there is none if the wall comes first, or never.
    /// </summary>
    private (int First, int Last)? FindShadow(int seen, GroundVector ahead, Turn turn)
    {
        int first = None, last = seen;
        for (int corner = Beside(seen, turn); corner != None; corner = Beside(corner, turn))
        {
            if (corner == seen)
                return null;

            SightCone opening = OpeningOf(corner);
            bool isPastSight = turn == Turn.Left
                ? GroundVector.Cross(ahead, opening.Left) > 0
                : GroundVector.Cross(ahead, opening.Right) < 0;
            if (first == None && isPastSight)
                first = corner;
            last = corner;
        }

        return first == None ? null : (first, last);
    }

    private void Offer(int corner, Sight sight, Turn turn, int key)
    {
        Waypoint waypoint = Reach(graph.PositionOf(corner), graph.GroundOf(corner), sight);
        int rival = _waypointByKey[key];
        bool hasRival = rival < _waypoints.Count && _waypoints[rival].Key == key;
        if (!hasRival || waypoint.Cost < _waypoints[rival].Cost - Rounding)
            _waypointByKey[key] = Enqueue(waypoint with { Corner = corner, Turn = turn, Key = key });
    }

    private void Shine(int index)
    {
        Waypoint waypoint = _waypoints[index];
        var sight = new Sight(index, None);
        if (waypoint.Corner == None)
            ShineFromInside(waypoint, sight);
        else if (_waypointByKey[waypoint.Key] != index)
            return;
        else if (waypoint.Turn == Turn.Any)
            ShineFromFork(waypoint, sight);
        else
            ShineIntoShadow(waypoint, sight);
    }

    private void ShineFromInside(in Waypoint waypoint, Sight sight)
    {
        LookInto(waypoint.Triangle, sight, null);
        for (int edge = waypoint.Triangle * 3; edge < waypoint.Triangle * 3 + 3; edge++)
        {
            GroundVector eye = waypoint.Ground;
            ShineAt(edge, sight, new SightCone(graph.GroundOf(edge) - eye, graph.GroundOf(NavGraph.Next(edge)) - eye));
        }
    }

    private void ShineFromFork(in Waypoint waypoint, Sight sight)
    {
        foreach (int corner in graph.ForkAt(waypoint.Corner)!)
        {
            if (graph.Allows(_mask, corner / 3))
                ShineFrom(corner, sight, OpeningOf(corner));
        }
    }

    private void ShineIntoShadow(in Waypoint waypoint, Sight sight)
    {
        GroundVector ahead = waypoint.Ground - _waypoints[waypoint.Seen.Waypoint].Ground;
        (int first, Turn turn) = (waypoint.Corner, waypoint.Turn);
        SightCone opening = OpeningOf(first);
        ShineFrom(first, sight, turn == Turn.Left ? opening with { Right = ahead } : opening with { Left = ahead });
        for (int corner = Beside(first, turn); corner != None; corner = Beside(corner, turn))
            ShineFrom(corner, sight, OpeningOf(corner));
    }

    private void ShineFrom(int corner, Sight sight, in SightCone cone)
    {
        LookInto(corner / 3, sight, cone);
        ShineAt(NavGraph.Next(corner), sight, cone);
    }

    private void ShineAt(int edge, Sight sight, in SightCone cone)
    {
        LookAt(edge, sight, cone);
        LookAt(NavGraph.Next(edge), sight, cone);
        Pass(edge, sight, cone);
    }

    /// <summary>The next corner round the same vertex; <see cref="None"/> at a wall.</summary>
    private int Beside(int corner, Turn turn)
    {
        int entry = graph.Across(turn == Turn.Left ? corner : NavGraph.Previous(corner), _mask);
        return entry != None && turn == Turn.Left ? NavGraph.Next(entry) : entry;
    }

    private SightCone OpeningOf(int corner) => new(
        graph.GroundOf(NavGraph.Next(corner)) - graph.GroundOf(corner),
        graph.GroundOf(NavGraph.Previous(corner)) - graph.GroundOf(corner));

    /// <summary>A point at which a path starts, turns or ends, and the length of the path so far.</summary>
    private readonly record struct Waypoint(Vector3 Position, GroundVector Ground, double Cost, Sight Seen)
    {
        /// <summary>The triangle of the start or of a landing, which lie inside one rather than at a corner.</summary>
        public int Triangle { get; init; }

        /// <summary>The corner in which its shadow begins.</summary>
        public int Corner { get; init; } = None;

        public Turn Turn { get; init; }

        /// <summary>
        /// A corner that all waypoints at this vertex with this turn share. Only the cheapest shines.
        /// </summary>
        public int Key { get; init; } = None;

        public bool IsEndOfJump { get; init; }
    }
}
