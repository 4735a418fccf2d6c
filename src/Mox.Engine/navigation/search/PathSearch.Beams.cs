namespace Engine;

internal sealed partial class PathSearch
{
    /// <summary>Carries a beam across the triangle that it has entered.</summary>
    private void Advance(int index)
    {
        Beam beam = _beams[index];
        if (beam.IsSpent)
            return;
        BeamAt(index).IsSpent = true;

        var sight = new Sight(beam.Source.Waypoint, index);
        SightCone cone = beam.Cone;
        int leftExit = NavGraph.Next(beam.Entry), rightExit = NavGraph.Previous(beam.Entry);
        LookInto(beam.Entry / 3, sight, cone);
        LookAt(rightExit, sight, cone);

        GroundVector apex = graph.GroundOf(rightExit) - _waypoints[sight.Waypoint].Ground;
        if (GroundVector.Cross(cone.Left, apex) >= 0)
        {
            Pass(rightExit, sight, cone);
        }
        else if (GroundVector.Cross(cone.Right, apex) <= 0)
        {
            Pass(leftExit, sight, cone);
        }
        else
        {
            Pass(leftExit, sight, cone with { Right = apex });
            Pass(rightExit, sight, cone with { Left = apex });
        }
    }

    private void Pass(int exit, Sight sight, in SightCone cone)
    {
        for (int entry = graph.Across(exit, _mask); entry != None; entry = graph.NextAcross(entry, _mask))
        {
            // Where triangles lie over each other, a beam would otherwise double at every edge.
            if (graph.ForkAt(entry) is not null && !_passedForks.Add((sight.Waypoint, entry, cone)))
                continue;

            _beams.Add(new Beam(sight, entry, cone));
            int index = Rejoin(_beams.Count - 1, _beamByEntry[entry]);
            _beamByEntry[entry] = index;
            ref Beam beam = ref BeamAt(index);
            beam.LeastCost = LeastCostThrough(beam);
            Enqueue(index, beam.LeastCost, ReachOf(beam));
        }
    }

    /// <summary>
    /// Makes one beam of two that a vertex has split and that now wait side by side at one edge. Without this, finely
    /// divided open ground would fray every beam into as many as it has vertices.
    /// </summary>
    /// <returns>The rejoined beam, or the new one.</returns>
    private int Rejoin(int index, int earlier)
    {
        if (earlier >= index)
            return index;

        ref Beam a = ref BeamAt(index), b = ref BeamAt(earlier);
        if (b.IsSpent || a.Entry != b.Entry || a.Source.Waypoint != b.Source.Waypoint)
            return index;
        if (a.Cone.Right != b.Cone.Left && a.Cone.Left != b.Cone.Right)
            return index;

        (int left, int right) = a.Cone.Right == b.Cone.Left ? (index, earlier) : (earlier, index);
        var cone = new SightCone(_beams[left].Cone.Left, _beams[right].Cone.Right);
        b.IsSpent = true;
        _beams.Add(new Beam(a.Source with { Beam = left }, a.Entry, cone) { RightPart = right });
        return _beams.Count - 1;
    }

    /// <summary>
    /// The length of the path to the goal through a beam's stretch of its edge, were there no more walls.
    /// </summary>
    private double LeastCostThrough(in Beam beam)
    {
        Waypoint source = _waypoints[beam.Source.Waypoint];
        (GroundVector from, GroundVector to) = graph.EndsOf(beam.Entry);

        // A goal on the near side of the edge is as far by way of the edge as its mirror image.
        GroundVector goal = _goal, along = to - from;
        if (GroundVector.Cross(along, goal - from) is > 0 and var side)
            goal += new GroundVector(along.Z, -along.X) * (2 * side / along.LengthSquared);

        GroundVector straight = goal - source.Ground;
        bool passesLeft = GroundVector.Cross(beam.Cone.Left, straight) > 0;
        if (!passesLeft && GroundVector.Cross(beam.Cone.Right, straight) >= 0)
            return source.Cost + straight.Length;

        GroundVector bound = passesLeft ? beam.Cone.Left : beam.Cone.Right;
        GroundVector via = GroundVector.Lerp(from, to, source.Ground.ShareMet(bound, from, to));
        return source.Cost + GroundVector.Distance(source.Ground, via) + GroundVector.Distance(via, goal);
    }

    private double ReachOf(in Beam beam)
    {
        Waypoint source = _waypoints[beam.Source.Waypoint];
        (GroundVector from, GroundVector to) = graph.EndsOf(beam.Entry);
        return source.Cost + source.Ground.DistanceToSegment(from, to);
    }

    /// <summary>What a waypoint sees through the edge by which it enters a triangle.</summary>
    private record struct Beam(Sight Source, int Entry, SightCone Cone)
    {
        /// <summary>For a rejoined beam, its right part; the beam of its source is the left one.</summary>
        public int RightPart { get; init; } = None;

        public bool IsSpent { get; set; }

        public double LeastCost { get; set; }
    }
}
