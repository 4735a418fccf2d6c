using System.Runtime.InteropServices;

namespace Engine;

internal sealed partial class PathSearch
{
    /// <summary>
    /// How far a path may run above or below the ground before it gets a point at the change of slope.
    /// </summary>
    private const float HeightTolerance = 0.02f;

    /// <summary>
    /// A turn that takes a path no farther than this from the straight line is rounding, and left out.
    /// </summary>
    private const double TurnTolerance = NavGraph.Tolerance / 4;

    private readonly List<Vector3> _path = [];

    // The points at which the straight stretch being traced crosses edges, both of its ends included.
    private readonly List<Vector3> _stretch = [];

    private ReadOnlySpan<Vector3> TraceBack()
    {
        Waypoint waypoint = _waypoints[_arrival];
        _path.Clear();
        _path.Add(waypoint.Position);
        _stretch.Clear();
        _stretch.Add(waypoint.Position);

        while (waypoint.Seen.Waypoint != None)
        {
            Waypoint previous = _waypoints[waypoint.Seen.Waypoint];
            AddCrossings(waypoint.Seen.Beam, previous.Ground, waypoint.Ground - previous.Ground);
            _stretch.Add(previous.Position);
            if (!IsPassedStraight(previous))
                EndStretch();
            waypoint = previous;
        }

        _path.Reverse();
        return CollectionsMarshal.AsSpan(_path);
    }

    private void AddCrossings(int index, GroundVector eye, GroundVector direction)
    {
        while (index != None)
        {
            Beam beam = _beams[index];
            index = beam.Source.Beam;
            if (beam.RightPart == None)
            {
                (GroundVector from, GroundVector to) = graph.EndsOf(beam.Entry);
                _stretch.Add(graph.PointAlong(beam.Entry, eye.ShareMet(direction, from, to)));
            }
            else if (GroundVector.Cross(_beams[beam.RightPart].Cone.Left, direction) < 0)
            {
                index = beam.RightPart;
            }
        }
    }

    private bool IsPassedStraight(in Waypoint waypoint) =>
        waypoint.Seen.Waypoint != None && !waypoint.IsEndOfJump
        && waypoint.Ground.DistanceToSegment(new(_stretch[0]), _waypoints[waypoint.Seen.Waypoint].Ground)
            <= TurnTolerance;

    private void EndStretch()
    {
        Vector3 end = _stretch[^1];
        AddChangesOfSlope(CollectionsMarshal.AsSpan(_stretch));
        if (!end.IsNear(_path[^1]))
            _path.Add(end);
        _stretch.Clear();
        _stretch.Add(end);
    }

    /// <summary>
    /// Adds the inner point whose height is farthest from the straight line's, and so on to either side.
    /// </summary>
    private void AddChangesOfSlope(ReadOnlySpan<Vector3> points)
    {
        (Vector3 from, Vector3 to) = (points[0], points[^1]);
        (int worst, float worstError) = (None, HeightTolerance);
        for (int i = 1; i < points.Length - 1; i++)
        {
            var share = (float)new GroundVector(points[i]).ShareAlong(new(from), new(to));
            float error = MathF.Abs(points[i].Y - float.Lerp(from.Y, to.Y, share));
            if (error > worstError)
                (worst, worstError) = (i, error);
        }

        if (worst == None)
            return;
        AddChangesOfSlope(points[..(worst + 1)]);
        _path.Add(points[worst]);
        AddChangesOfSlope(points[worst..]);
    }
}
