namespace Engine;

internal sealed partial class NavGraph
{
    // Paths follow the ground's height only roughly, so they cannot tell floors apart that are closer than this.
    private const float FloorGap = 0.05f;

    /// <summary>
    /// Walks straight toward a point as seen from above, and along any wall in the way for as long as that brings it
    /// nearer. The point's height only chooses between floors that part.
    /// </summary>
    public NavPoint Slide(NavPoint from, Vector3 to, int mask)
    {
        NavPoint end = WalkFrom(from, to, mask);
        return KeepToLine(from, to, end, mask) ?? end;
    }

    private NavPoint WalkFrom(NavPoint from, Vector3 to, int mask) =>
        new Walk(this, ChooseFloor(from, to, mask), to, mask).Run();

    /// <summary>
    /// Where a ramp runs along the rim of a floor, both lie on the line as seen from above, and a walk may end on
    /// the wrong one. It is then halved until the place where they part is found. The result is within
    /// <see cref="FloorGap"/> of the point, so each half is shorter; null when the line leaves the ground.
    /// </summary>
    private NavPoint? KeepToLine(NavPoint from, Vector3 to, NavPoint end, int mask)
    {
        float miss = Vector3.Distance(end.Position, to);
        if (miss <= Tolerance || FindNearest(to, MathF.Min(miss / 2, FloorGap), mask) is not { } nearer)
            return miss <= FloorGap ? end : null;

        if (Vector3.Distance(from.Position, to) <= 4 * FloorGap)
        {
            NavPoint other = WalkFrom(nearer, to, mask);
            bool isSameSpot = GroundVector.Distance(new(other.Position), new(end.Position)) <= Tolerance;
            return isSameSpot && Vector3.Distance(other.Position, to) <= FloorGap ? other : null;
        }

        Vector3 middle = (from.Position + to) / 2;
        return KeepToLine(from, middle, WalkFrom(from, middle, mask), mask) is { } halfway
            ? KeepToLine(halfway, to, WalkFrom(halfway, to, mask), mask)
            : null;
    }

    /// <summary>Where floors part, one place lies on several. The right one is under the first step.</summary>
    private NavPoint ChooseFloor(NavPoint from, Vector3 to, int mask)
    {
        const float FirstStep = 10 * Tolerance;
        int first = from.Triangle * 3;
        bool isAtFork = (ForkAt(first) ?? ForkAt(first + 1) ?? ForkAt(first + 2)) is not null;
        if (!isAtFork)
            return from;

        return FindNearest(Vectors.MoveTowards(from.Position, to, FirstStep), FirstStep, mask) ?? from;
    }

    private ref struct Walk(NavGraph graph, NavPoint start, Vector3 target, int mask)
    {
        private readonly GroundVector _goal = new(target);
        private GroundVector _origin = new(start.Position);
        private NavPoint _place = start;

        // The corner at which the walk stands, while it has yet to choose its way on from there.
        private int _corner = None;
        private bool _hasEnded;

        public NavPoint Run()
        {
            // Every step comes nearer to the goal; the bound is only there in case rounding says otherwise.
            for (int steps = graph.Corners.Length * 2; steps > 0 && !_hasEnded; steps--)
            {
                if (_corner == None)
                    CrossTriangle();
                else
                    LeaveCorner();
            }

            return _place;
        }

        private void CrossTriangle()
        {
            int exit = FindExit();
            if (exit == None)
            {
                _place = _place with { Position = target with { Y = graph.HeightAt(_place.Triangle, _goal) } };
                _hasEnded = true;
                return;
            }

            double share = _origin.ShareMet(_goal - _origin, graph.GroundOf(exit), graph.GroundOf(Next(exit)));
            int nearerCorner = share < 0.5 ? exit : Next(exit);
            if (Enter(exit) is not None and int entry)
                _place = new NavPoint(graph.PointAlong(exit, share), entry / 3);
            else if (IsOnTheWay(nearerCorner))
                StandAt(nearerCorner);
            else
                FollowWall(exit);
        }

        // Rounding alone says where a walk meets an edge that it runs along, so it may seem to be at an end far off.
        private readonly bool IsOnTheWay(int corner) =>
            graph.GroundOf(corner).DistanceToSegment(_origin, _goal) <= Tolerance;

        private readonly int FindExit()
        {
            int first = _place.Triangle * 3;
            for (int edge = first; edge < first + 3; edge++)
            {
                if (!graph.IsBeyond(edge, _goal))
                    continue;

                // With the goal beyond two edges, the side on which the line passes their shared corner decides.
                int other = graph.IsBeyond(Next(edge), _goal) ? Next(edge) : Previous(edge);
                if (!graph.IsBeyond(other, _goal))
                    return edge;
                int shared = other == Next(edge) ? other : edge;
                return GroundVector.Winding(_origin, _goal, graph.GroundOf(shared)) > 0 ? shared : Previous(shared);
            }

            return None;
        }

        /// <summary>Of the neighbours across an edge, the one that leads nearest to the target's height.</summary>
        private readonly int Enter(int edge)
        {
            int best = graph.Across(edge, mask);
            for (int entry = best; entry != None; entry = graph.NextAcross(entry, mask))
            {
                if (entry != best && HeightMissed(entry / 3) < HeightMissed(best / 3))
                    best = entry;
            }

            return best;
        }

        private readonly float HeightMissed(int triangle) => MathF.Abs(graph.HeightAt(triangle, _goal) - target.Y);

        private void FollowWall(int wall)
        {
            double share = _goal.ShareAlong(graph.GroundOf(wall), graph.GroundOf(Next(wall)));
            if (share is 0 or 1)
                StandAt(share == 0 ? wall : Next(wall));
            else
                (_place, _hasEnded) = (new NavPoint(graph.PointAlong(wall, share), wall / 3), true);
        }

        private void StandAt(int corner)
        {
            _corner = corner;
            _origin = graph.GroundOf(corner);
            _place = new NavPoint(graph.PositionOf(corner), corner / 3);
        }

        private void LeaveCorner()
        {
            if (TryTurn(toLeft: true, out int leftWall) || TryTurn(toLeft: false, out int rightWall))
                return;

            double alongLeft = leftWall == None ? 0 : ProgressToward(Next(leftWall));
            double alongRight = rightWall == None ? 0 : ProgressToward(rightWall);
            if (Math.Max(alongLeft, alongRight) > 0)
                FollowWall(alongLeft > alongRight ? leftWall : rightWall);
            else
                _hasEnded = true;
        }

        /// <summary>Turns on the spot until a triangle opens toward the goal, or else until a wall.</summary>
        private bool TryTurn(bool toLeft, out int wall)
        {
            wall = None;
            int corner = _corner;
            for (int turns = graph.ForkAt(corner)?.Count ?? graph.TriangleCount; turns > 0; turns--)
            {
                if (!graph.IsBeyond(corner, _goal) && !graph.IsBeyond(Previous(corner), _goal))
                {
                    (_place, _corner) = (_place with { Triangle = corner / 3 }, None);
                    return true;
                }

                int edge = toLeft ? corner : Previous(corner);
                int entry = Enter(edge);
                if (entry == None)
                {
                    wall = edge;
                    break;
                }

                corner = toLeft ? Next(entry) : entry;
            }

            return false;
        }

        private readonly double ProgressToward(int corner)
        {
            GroundVector along = graph.GroundOf(corner) - _origin;
            return GroundVector.Dot(along, _goal - _origin) / along.Length;
        }
    }
}
