/*
 * Plays short sliding clips on a ClipPlayer and reads the position that results after steps of
 * fixed length. The wrap, fade and queue tests share a world made for each test, in which
 * Clips.Slide moves x in a straight line between two values. The last test samples a Track
 * directly, with no player or world.
 */
namespace Mox.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(ClipWrap.Once, 10, true)]
    [InlineData(ClipWrap.Loop, 2.5f, false)]
    [InlineData(ClipWrap.PingPong, 7.5f, false)]
    public void TheWrapModeDecidesWhatFollowsTheEnd(ClipWrap wrap, float x, bool isDone)
    {
        // Five steps of 0.125 s at double speed make 1.25 s of a clip one second long. Once stops
        // at 10, Loop is at 0.25 and so at 2.5, and PingPong is on its way back at 0.75, at 7.5.
        ClipPlayer player = Clips.AddPlayer("hero", Clips.Slide("walk", 0, 10, wrap: wrap));
        PlayState state = player.Play("walk")!;
        state.speed = 2;
        _world.Step(5, 0.125);
        Assert.Equal((x, isDone), (player.transform.position.X, state.isDone));
    }

    [Fact]
    public void ACrossFadeBlendsBothMovingClipsAndThenDropsTheOldOne()
    {
        ClipPlayer player = Clips.AddPlayer("hero", Clips.Slide("a", 0, 8, 4), Clips.Slide("b", 100, 100, 4));
        PlayState old = player.Play("a")!;
        _world.Step(1, 0.5);
        player.Play("b", fade: 1);
        _world.Step(1, 0.5);
        // The old clip moves on to 2 while it fades, and halfway through the fade that gives (2 +
        // 100) / 2 = 51. Its state already counts as done.
        Assert.Equal(51, player.transform.position.X);
        Assert.True(old.isDone);

        _world.Step(1, 0.5);
        Assert.Equal(100, player.transform.position.X);
        Assert.Equal(0, Allocations.Of(() => _world.Step()));
    }

    [Fact]
    public void AQueuedClipFadesInFromTheLastPoseOfTheOneBefore()
    {
        ClipPlayer player = Clips.AddPlayer("hero", Clips.Slide("a", 0, 10), Clips.Slide("b", 20, 20));
        player.Play("a");
        PlayState queued = player.PlayQueued("b", fade: 1)!;
        // A name without a clip gives null and disturbs neither the playing clip nor the queue.
        Assert.Null(player.Play("missing"));
        _world.Step(3, 0.5);
        // The first clip ends after 1 s at 10. Half of the fade later x is (10 + 20) / 2 = 15.
        Assert.Equal((15, queued), (player.transform.position.X, player.current));
        _world.Step(1, 0.5);
        Assert.Null(player.current);
    }

    [Fact]
    public void KeysStepRunStraightOrFollowTheirSlopes()
    {
        static float Sample(KeyInterpolation kind, params float[] values) => new Track(
            "", TrackProperty.Position, kind, [1, 3], [.. values.Select(value => new Vector4(value))]).Sample(2).X;

        Assert.Equal(0, Sample(KeyInterpolation.Step, 0, 8));
        Assert.Equal(4, Sample(KeyInterpolation.Linear, 0, 8));
        // Each key has three values: the slope in, the value and the slope out. Halfway between 0
        // and 8 is 4, and the slope of 4 leaving the first key adds 4 * 2 / 8 = 1 over the gap of
        // 2 s.
        Assert.Equal(5, Sample(KeyInterpolation.Cubic, 0, 0, 4, 0, 8, 0));
    }
}
