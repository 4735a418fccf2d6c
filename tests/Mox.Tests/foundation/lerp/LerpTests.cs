/*
 * Checks that interpolators give the value for the clock time passed to Do, and hold their end
 * values outside their span.
 */
using Mox.Lerp;

namespace Mox.Tests;

public sealed class LerpTests
{
    [Fact]
    public void InterpolatorsFollowTheClock()
    {
        var number = new LerpFloat { from = 10, to = 20, start = 5, length = 2 };
        // The span runs from 5 to 7, so 4 lies before it, 6 halfway and 8 past it.
        Assert.Equal([10, 15, 20], new float[] { 4, 6, 8 }.Select(now => number.Do(now)));
        number.length = 0;
        // With no length the value jumps at the start time itself, without a division by zero
        // showing.
        Assert.Equal((10, 20), (number.Do(4), number.Do(5)));

        var walk = new LerpV3s { path = [new(0, 0, 0), new(0, 0, 0), new(1, 0, 0), new(1, 0, 1)], length = 2 };
        Assert.Equal(Vector3.Zero, walk.Do(0));
        // The first piece has no length and the others measure 1 each, so time 1.5 of 2 is half
        // way along the last piece. Percent is not capped: time 3 gives 1.5.
        Assert.Equal((new Vector3(1, 0, 0.5f), 3, true), (walk.Do(1.5f), walk.curIndex, walk.next));
        Assert.Equal((new Vector3(1, 0, 1), 1.5f, false), (walk.Do(3), walk.percent, walk.next));
    }
}
