namespace Engine;

internal sealed partial class PathSearch
{
    /// <summary>
    /// How finely the search tells lengths apart when it chooses what to take up next. Beams that a vertex has split
    /// differ in length by less than this as a rule; taken up by their distance from their source instead, the one
    /// behind reaches the edge at which they meet again before the other goes on, and they rejoin.
    /// </summary>
    private const double LengthStep = 0.05;

    /// <summary>Queues an item by the least length of a path through it, then by how far along that it lies.</summary>
    /// <remarks>
    /// The whole steps of the length come before the point and the reach, squeezed below 1, after it, so that one
    /// number orders both.
    /// </remarks>
    private void Enqueue(int item, double leastCost, double reach) =>
        _queue.Enqueue(item, Math.Floor(leastCost / LengthStep) + reach / (reach + 1));

    /// <summary>
    /// A beam's index or the complement of a waypoint's; null when nothing that is left could make a shorter path.
    /// </summary>
    private int? NextItem()
    {
        while (_queue.TryDequeue(out int item, out double rank) && IsBelowLimit(Math.Floor(rank) * LengthStep))
        {
            if (IsBelowLimit(LeastCostThrough(item)))
                return item;
        }

        return null;
    }

    private bool IsBelowLimit(double cost) => cost < _costLimit - Rounding;

    private double LeastCostThrough(int item)
    {
        if (item >= 0)
            return _beams[item].LeastCost;
        Waypoint waypoint = _waypoints[~item];
        return waypoint.Cost + GroundVector.Distance(waypoint.Ground, _goal);
    }
}
