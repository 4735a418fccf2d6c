/*
 * Steps particle emitters and checks how many particles live and where they are drawn, and draws a
 * line renderer the same way. Add splices JSON settings into a template and clones it, so the
 * emitter gets its values as scene data. In the pictures the world's origin lies at (32, 32) and
 * one unit is one pixel.
 */
namespace Mox.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void RateAndBurstsEmitForOneCycleAndTheParticlesThenDieOut()
    {
        ParticleEmitter emitter = Add("""
            "loop": false, "rate": 10, "lifetime": 2,
            "bursts": [{ "time": 0, "count": 5 }, { "time": 0.5, "count": 20 }]
            """);
        _stage.Step(1, 0.1);
        // The burst of 5 at time 0 and one particle from 0.1 s at a rate of 10.
        Assert.Equal(6, emitter.particleCount);

        emitter.Pause();
        _stage.Step(30, 0.1);
        emitter.Play();
        _stage.Step(14, 0.1);
        // The three paused seconds do not count, so 1.5 s have run. One cycle gives 10 by rate and
        // 25 by bursts, and none has reached its lifetime of 2 s yet.
        Assert.Equal((35, true), (emitter.particleCount, emitter.isPlaying));
        // At 3.1 s the particles born at the end of the cycle, at about 1 s, have died too, and
        // that ends the playing.
        _stage.Step(16, 0.1);
        Assert.False(emitter.isPlaying);
    }

    [Fact]
    public void AParticleIsDrawnWhereItHasFlownAndAStreakLiesAlongItsFlight()
    {
        ParticleEmitter emitter = Add("""
            "rate": 0, "bursts": [{ "count": 1 }], "duration": 9, "lifetime": 9, "spread": 0, "startSpeed": 10,
            "startSize": 8, "startColor": "red", "endColor": "red"
            """);
        _stage.Step(2, 1);
        Picture dot = _stage.Draw();
        // The particle has flown 10 units up and is 8 across, so it covers rows 38 to 46.
        Near.Equal(Color.red, dot[32, 42]);
        Near.Equal(Color.black, dot[32, 48]);

        ParticleRenderer renderer = emitter.GetComponent<ParticleRenderer>()!;
        (renderer.stretched, renderer.velocityScale) = (true, 2);
        Picture streak = _stage.Draw();
        // Stretching reaches row 48, which was black before, but the streak stays 8 wide, so
        // column 38 is outside it.
        Near.Equal(Color.red, streak[32, 48]);
        Near.Equal(Color.black, streak[38, 42]);
        Assert.Equal(0, Allocations.Of(() => _stage.Step()));
    }

    [Fact]
    public void ALineRunsThroughItsPointsAtItsWidth()
    {
        LineRenderer line = new SceneObject().AddComponent<LineRenderer>();
        line.positions = [new(-20, 0, 0), new(20, 0, 0), new(20, 20, 0)];
        line.startWidth = line.endWidth = 6;
        Picture picture = _stage.Draw();
        Near.Equal(Color.white, picture[20, 33]);
        Near.Equal(Color.white, picture[52, 48]);
        // This is the outer corner of the bend. The two stretches, each 6 wide, have to be joined
        // there without a notch.
        Near.Equal(Color.white, picture[54, 29]);
        Near.Equal(Color.black, picture[20, 38]);
    }

    private ParticleEmitter Add(string settings) => _stage
        .Template($$"""{ "name": "Fx", "components": [{ "type": "Engine.ParticleEmitter", {{settings}} }] }""")
        .Clone().GetComponent<ParticleEmitter>()!;
}
