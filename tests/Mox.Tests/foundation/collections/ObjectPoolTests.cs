/*
 * Checks that pooled lists come back empty without allocating, and that an object pool survives a
 * double release.
 */
using Mox.Pool;

namespace Mox.Tests;

public sealed class ObjectPoolTests
{
    [Fact]
    public void AListComesBackEmptyWithoutAllocating() => Assert.Equal(0, Allocations.Of(() =>
    {
        List<Guid> list = ListPool<Guid>.Get();
        Assert.True(list.Count == 0);
        // The item goes back with the list, so a later Get must find it cleared.
        list.Add(default);
        ListPool<Guid>.Release(list);
    }));

    [Fact]
    public void AnObjectReturnedTwiceIsHandedOutOnce()
    {
        using var world = new TestWorld();
        var pool = new ObjectPool<object>(null, null);
        object first = pool.Get();

        pool.Release(first);
        pool.Release(first);

        // The second release is logged as an error and must not store the object again; otherwise
        // both Gets below would hand out the same instance to two owners.
        Assert.Single(world.TakeErrors());
        Assert.Same(first, pool.Get());
        Assert.NotSame(first, pool.Get());
        Assert.Equal((2, 2), (pool.countAll, pool.countActive));
    }
}
