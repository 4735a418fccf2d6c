/*
 * Drives a player with a clip of one second against a test device, whose Running list shows what
 * is sounding. The constructor hands the device to the world's options before it makes the player,
 * and time passes only when a test steps the world.
 */
namespace Mox.Tests;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly TestAudioDevice _device = new();
    private readonly TestWorld _world;
    private readonly AudioPlayer _player;

    public AudioPlayerTests()
    {
        _world = new TestWorld(options => options with { Audio = _device });
        _player = new SceneObject().AddComponent<AudioPlayer>();
        _player.clip = Tone.Clip(1);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ItKeepsRealTimeThroughPausesAndLoops()
    {
        (bool, float) After(double seconds)
        {
            _world.Step(1, seconds);
            return (_player.isPlaying, _player.time);
        }

        // A time scale of 0 stops game time, so whatever progress follows is real time. The clip
        // lasts 1 second: 2.25 seconds are two loops and 0.25, and 1.25 more after the pause reach
        // 0.5. The steps are quarters, which floats hold exactly, so the times can be compared
        // without a tolerance.
        Time.timeScale = 0;
        _player.loop = true;
        _player.Play();
        Assert.Equal((true, 0.25f), After(2.25));
        _player.Pause();
        Assert.Equal((false, 0.25f), After(5));
        _player.Resume();
        Assert.Equal((true, 0.5f), After(1.25));
        _player.loop = false;
        Assert.Equal((true, 0.75f), After(0.25));
        Assert.Equal((false, 0), After(0.25));

        _player.loop = true;
        // The clip ran out above, so there is no paused sound to take up again and Resume must not
        // start one.
        _player.Resume();
        Assert.Equal((false, 0), After(0.25));
    }

    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1, 1)]
    public void StoppingCutsAClipShortOnlyBeforeItsTimeIsOver(double seconds, int leftToFinish)
    {
        _player.Play();
        _world.Step(1, seconds);
        _player.Stop();
        Assert.Equal(leftToFinish, _device.Running.Length);
    }

    [Fact]
    public void ItIsHeardWhileItsObjectAListenerAndItsClipAreThere()
    {
        AudioClip clip = _player.clip!;
        _player.Play();
        Assert.Equal([(clip, 0)], _device.Running);
        new SceneObject().AddComponent<SoundListener>();
        Assert.Equal([(clip, 1)], _device.Running);

        _player.sceneObject.active = false;
        _player.Play();
        Assert.Empty(_device.Running);
        // Activating the object brings the sound back without another call to Play.
        _player.sceneObject.active = true;
        Assert.Equal([(clip, 1)], _device.Running);

        clip.DestroyImmediate();
        _player.Play();
        Assert.Empty(_device.Running);
    }
}
