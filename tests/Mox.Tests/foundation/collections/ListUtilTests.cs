/*
 * Checks weighted random choice by drawing many times and comparing the share of wins with the
 * weights.
 */
using Mox.Util;

namespace Mox.Tests;

public sealed class ListUtilTests
{
    [Fact]
    public void WeightedChoiceFollowsTheWeights()
    {
        int[] weights = [0, 3, 0, 1], wins = new int[4];
        for (int i = 0; i < 10_000; i++)
        {
            wins[ListUtil.RandList(weights)]++;
            wins[ListUtil.RandIndex(weights, 1)]++;
        }

        Assert.Equal(0, wins[0] + wins[2]);
        // Index 3 has 1 of 4 parts, so 20,000 draws give about 5000 wins. The standard deviation
        // is near 61, so chance alone will practically never leave this range.
        Assert.InRange(wins[3], 4500, 5500);
        Assert.Equal(0, ListUtil.RandList([0, 0]));
    }
}
