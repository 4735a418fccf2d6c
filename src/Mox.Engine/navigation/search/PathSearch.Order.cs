namespace Engine;

internal sealed partial class PathSearch
{
    /// <summary>
    /// How finely the search tells lengths apart when it chooses what to take up next. Beams that a vertex has split
    /// differ in length by less than this as a rule; taken up by their distance from their source instead, the one
    /// behind reaches the edge at which they meet again before the other goes on, and they rejoin.
    /// </summary>
    private const double LengthStep = 0.05;

    private void Enqueue(int item, double leastCost, double reach) =>
        _queue.Enqueue(item, new Rank(Math.Floor(leastCost / LengthStep), reach, leastCost));

    /// <summary>
    /// A beam's index or the complement of a waypoint's; null when nothing that is left could make a shorter path.
    /// </summary>
    private int? NextItem()
    {
        while (_queue.TryDequeue(out int item, out Rank rank) && rank.Step * LengthStep < _costLimit - Rounding)
        {
            if (rank.LeastCost < _costLimit - Rounding)
                return item;
        }

        return null;
    }

    /// <param name="Step">The least length of a path through the item, in steps.</param>
    /// <param name="Reach">How far from the start the item lies along the way that reached it.</param>
    /// <param name="LeastCost">The least length of a path through the item.</param>
    private readonly record struct Rank(double Step, double Reach, double LeastCost);

    private sealed class RankOrder : IComparer<Rank>
    {
        public static readonly RankOrder Instance = new();

        public int Compare(Rank a, Rank b) => a.Step != b.Step ? a.Step.CompareTo(b.Step) : a.Reach.CompareTo(b.Reach);
    }
}
