namespace Engine;

/// <summary>
/// The parts into which a graph falls under one area mask. Knowing them, a search never has to comb a whole level to
/// learn that its target is out of reach.
/// </summary>
internal sealed class NavIslands
{
    // Islands count from 1; the triangles outside the mask are on island 0, which is never reached.
    private readonly int[] _islandOf;
    private readonly long[] _reachedInRound;
    private long _round;

    public NavIslands(NavGraph graph, int mask)
    {
        _islandOf = new int[graph.TriangleCount];
        Stack<int> pending = [];
        int count = 0;
        for (int seed = 0; seed < _islandOf.Length; seed++)
        {
            if (_islandOf[seed] != 0 || !graph.Allows(mask, seed))
                continue;
            count++;
            Claim(seed);
            while (pending.TryPop(out int triangle))
                ClaimNeighbours(triangle);
        }

        _reachedInRound = new long[count + 1];

        void ClaimNeighbours(int triangle)
        {
            for (int edge = triangle * 3; edge < triangle * 3 + 3; edge++)
            {
                for (int at = graph.Across(edge, mask); at != NavGraph.None; at = graph.NextAcross(at, mask))
                    Claim(at / 3);
            }
        }

        void Claim(int triangle)
        {
            if (_islandOf[triangle] != 0)
                return;
            _islandOf[triangle] = count;
            pending.Push(triangle);
        }
    }

    /// <summary>
    /// Settles what <see cref="IsReached"/> says: a triangle's island, and those to which jumps lead on.
    /// </summary>
    public void ReachFrom(int triangle, ReadOnlySpan<NavJump> jumps)
    {
        _reachedInRound[_islandOf[triangle]] = ++_round;
        for (bool hasGrown = true; hasGrown;)
        {
            hasGrown = false;
            foreach ((NavPoint from, NavPoint to) in jumps)
            {
                if (!IsReached(from.Triangle) || IsReached(to.Triangle) || _islandOf[to.Triangle] == 0)
                    continue;
                _reachedInRound[_islandOf[to.Triangle]] = _round;
                hasGrown = true;
            }
        }
    }

    public bool IsReached(int triangle) => _reachedInRound[_islandOf[triangle]] == _round;
}
