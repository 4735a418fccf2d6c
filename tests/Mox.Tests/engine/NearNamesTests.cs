/*
 * Looks up a name of 100,000 letters among 51 short ones and bounds the memory both searches use,
 * then checks that two swapped letters still lead to the right name.
 */
namespace Mox.Tests;

public sealed class NearNamesTests
{
    private static readonly string[] Known = [.. Enumerable.Range(1, 50).Select(n => $"Wood{n}"), "Help"];

    [Fact]
    public void ANameOfAnyLengthIsMeasuredAtTheCostOfAName()
    {
        string made = new('H', 100_000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        string[] near = NearNames.Find(made, Known);
        // Unlike Find, Rank still orders names that are far off, and Help comes first.
        string[] ranked = [.. NearNames.Rank(made, Known).Take(3)];

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        Assert.Empty(near);
        Assert.Equal("Help", ranked[0]);
        Assert.Equal(["Help"], NearNames.Find("Hepl", Known));
    }
}
