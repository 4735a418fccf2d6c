/*
 * Evaluates curves between and beyond their keys, and checks that one read from scene data is
 * copied with its object. The expected numbers are exact, and follow from cubic pieces between
 * neighbouring keys.
 */
namespace Mox.Tests;

public sealed class CurveTests
{
    [Theory]
    [InlineData(CurveWrap.Clamp, 0, 10)]
    [InlineData(CurveWrap.Loop, 7.5f, 2.5f)]
    [InlineData(CurveWrap.PingPong, 2.5f, 7.5f)]
    public void BeyondItsKeysItWraps(CurveWrap wrap, float before, float after)
    {
        // The keys are given out of order and lie on a line of slope 5 from time 1 to 3. Time 0.5
        // loops to 2.5, value 7.5, and bounces to 1.5, value 2.5.
        var curve = new Curve { keys = [new(3, 10, 5, 5), new(1, 0, 5, 5)], preWrap = wrap, postWrap = wrap };

        Assert.Equal([before, 0, 5, 10, after], new[] { 0.5f, 1, 2, 3, 3.5f }.Select(curve.Evaluate));
    }

    [Fact]
    public void FlatTangentsEaseAndInfiniteOnesStep()
    {
        var curve = new Curve { keys = [new(0, 0), new(1, 32, 0, float.PositiveInfinity), new(2, 7)] };

        // With flat ends a quarter of the way gives 32 * (3 / 16 - 2 / 64) = 5. The infinite slope
        // holds 32 until the next key is reached.
        Assert.Equal([5, 16, 32, 7], new[] { 0.25f, 0.5f, 1.9f, 2 }.Select(curve.Evaluate));
        Assert.Equal(0, new Curve().Evaluate(1));
    }

    [Fact]
    public void ItIsReadFromSceneDataAndClonedApart()
    {
        using var world = new TestWorld();
        SceneObject template = world.Template("""
            { "name": "A", "components": [ { "type": "Mox.Tests.CurveHolder",
              "curve": { "postWrap": "Loop", "keys": [ { "time": 0, "value": 2 }, { "time": 1, "value": 4 } ] } } ] }
            """);

        Curve copy = template.Clone().GetComponent<CurveHolder>()!.curve!;
        template.GetComponent<CurveHolder>()!.curve!.AddKey(0.5f, 100);

        // Time 1.5 loops to 0.5, halfway between 2 and 4. A curve shared with the template would
        // give the added key's 100 here.
        Assert.Equal(3, copy.Evaluate(1.5f));
    }
}
