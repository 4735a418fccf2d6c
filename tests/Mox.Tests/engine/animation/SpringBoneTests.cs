/*
 * Drags a cloned body sideways for a fifth of a second and checks that the bone hanging below it
 * lags, is back at rest three seconds later, and then costs no allocation to step.
 */
namespace Mox.Tests;

public sealed class SpringBoneTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    [InlineData(240)]
    public void ASpringBoneTrailsAndSettlesAtAnyFrameRate(int rate)
    {
        Transform body = _world.Template("""
            { "name": "Body", "components": [{ "type": "Engine.SpringBone", "root": "Tail" }], "children": [
              { "name": "Tail", "children": [
                { "name": "Fur" }, { "name": "Tip", "transform": { "position": [0, -1, 0] } }] }] }
            """).Clone().transform;
        Transform tip = body.Find("Tail/Tip")!;
        _world.Step();
        // At 3 units a second for rate / 5 frames, 0.6 units are covered at any rate: 3 frames of
        // 0.2 at 15, 48 of 0.0125 at 240.
        for (int i = 0; i < rate / 5; i++)
        {
            body.position += new Vector3(3f / rate, 0, 0);
            _world.Step(1, 1.0 / rate);
        }

        Assert.InRange(tip.position.X - body.position.X, -0.08f, -0.02f);
        _world.Step(rate * 3, 1.0 / rate);
        Near.Equal(body.position + new Vector3(0, -1, 0), tip.position);
        Assert.Equal(0, Allocations.Of(() => _world.Step()));
    }
}
