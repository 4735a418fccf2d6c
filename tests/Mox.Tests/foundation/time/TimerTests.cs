/*
 * Checks when named timers fire and in which order. Callbacks append to _fired, so its text
 * records both what ran and the sequence, while the tests move time on by stepping the world.
 */
using Mox.Timer;

namespace Mox.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the world exists before this scene object is
    /// created.
    /// </summary>
    private readonly BaseTimer _timer = new SceneObject().AddComponent<BaseTimer>();
    private string _fired = "";

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ARepeatingTimerMakesUpForNoLostTime()
    {
        _timer.Interval("tick", isFirst: true, 2, Note("x"));

        // The timer fires in the first frame and then once 2 seconds have added up: after 1 + 1,
        // and again after 7. That long frame fires it once, not three times, and the count starts
        // anew from there, so the next comes after 1.5 + 0.5.
        foreach (double seconds in new[] { 0.5, 1, 1, 7, 1.5, 0.5 })
        {
            _world.Step(seconds: seconds);
            _fired += ".";
        }

        Assert.Equal("x..x.x..x.", _fired);
    }

    [Fact]
    public void ANameIsReplacedExceptByATimerThatIsPast()
    {
        _timer.TimeoutAfter("t", 0, Note("old"));
        _timer.TimeoutAfter("t", 0, Note("new"));
        // The negative delay leaves the waiting "t" in place: both run, this one first. It gets
        // its name and its data passed in.
        _timer.TimeoutAfter("t", -1, (name, data) => _fired += $"{name}={data!.objectValue} ", TimerData.Create(5));

        _world.Step(2);

        Assert.Equal("t=5 new", _fired);
    }

    [Fact]
    public void CallbacksMayChangeTheTimersOrFailWithoutLosingAny()
    {
        _timer.NextFrame("a", () =>
        {
            _timer.Remove("b");
            _timer.NextFrame("a", Note("A"));
        });
        _timer.NextFrame("b", Note("b"));
        _timer.NextFrame("c", Note("c"));
        _timer.NextFrame("d", () => throw new InvalidOperationException("boom"));
        _timer.NextFrame("e", Note("e"));

        // In this frame "a" removes "b" before its turn and puts itself down again for a later
        // frame. The exception from "d" ends the round, so "e" is still waiting, and it runs
        // before the new "a".
        _world.Step();
        Assert.Equal("c", _fired);
        _world.Step(3);
        Assert.Equal("ceA", _fired);
        Assert.Equal(["boom"], _world.TakeErrors());
    }

    [Fact]
    public void OnlyARealTimerRunsWhileTheGameStandsStill()
    {
        Time.timeScale = 0;
        // Both timers use the name "t" without replacing each other, as they belong to different
        // components.
        _timer.NextFrame("t", Note("game"));
        new SceneObject().AddComponent<RealTimer>().NextFrame("t", Note("real"));

        _world.Step(2);

        Assert.Equal("real", _fired);
    }

    private Action Note(string text) => () => _fired += text;
}
