/*
 * Checks AudioManager and its AudioClr channels through a test device that tells which clips are
 * sounding and at what gain. The constructor puts three short clips into the cache, where the
 * manager finds them by path. Most tests pass a script to Heard, which runs it and returns the
 * sounding clips as text, and step the game to let time go by. Counts of channels and players on
 * the manager's object show whether anything is left behind.
 */
using Mox.Audio;
using Mox.CPNT;

namespace Mox.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestAudioDevice _device = new();
    private readonly TestGame _game;

    /// <summary>
    /// Four samples at 2 a second make each of these clips two seconds long. Cache keys are the
    /// bundle's path, a slash and the id. Music 3 and sounds 404 and 405 are left out on purpose,
    /// for the tests of what is not loaded.
    /// </summary>
    public AudioManagerTests()
    {
        _game = new TestGame(options => options with { Audio = _device });
        _game.Run("""
            Audio, Type = Mox.Audio.AudioManager, Mox.Audio.AudioType
            function Clip(name) return Engine.AudioClip(name, {0, 0.5, 0, -0.5}, 1, 2) end
            Mox.Asset.CacheManager.Instance:SetNormal(Audio.GetMusicABPath(1) .. "/1", Clip("march"))
            Mox.Asset.CacheManager.Instance:SetNormal("audio/music/2.vesk/2", Clip("waltz"))
            Mox.Asset.CacheManager.Instance:SetNormal("audio/sound/7.vesk/7", Clip("bang"))
            """);
    }

    /// <summary>
    /// Counts only the channels on the manager's own object, not those a script creates elsewhere.
    /// Two remain when no temporary sound is playing.
    /// </summary>
    private static int Channels => AudioManager.Instance!.sceneObject.GetComponents<AudioClr>().Length;
    private static int Players => AudioManager.Instance!.sceneObject.GetComponents<AudioPlayer>().Length;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 1.7 is held to 1 and -0.2 to 0. A clip at volume 0 keeps running and is still listed. Types
    /// go from 0 to 2, so 3 is an error.
    /// </summary>
    [Fact]
    public void VolumesAreHeldToTheirRangeAndReachWhatIsPlayingAndWhatComesLater()
    {
        Assert.Equal("bang 1, march 1", Heard("Audio.PlayMusic(1) Audio.PlayTempSound(7)"));
        Assert.Equal("bang 1, march 0", Heard("Audio.SetVolume(Type.Sound, 1.7) Audio.SetVolume(Type.Music, -0.2)"));
        Assert.Equal([0, 1], _game.Eval<float[]>("{Audio.GetVolume(Type.Music), Audio.GetVolume(Type.Sound)}"));
        Assert.Equal("bang 1, hi 0.5, march 0", Heard("Audio.SetVolume(Type.Voice, 0.5) Audio.PlayVoice(Clip('hi'))"));
        _game.Error("Audio.SetVolume(3, 1)");
    }

    /// <summary>
    /// Piece 3 is not in the cache, so waltz plays on. After 4.5 seconds a loop of 2 stands at 0.5,
    /// and it is still there after the quarter second spent switched off: the music pauses and does
    /// not start over.
    /// </summary>
    [Fact]
    public void MusicLoopsOnOnePlayerAndOnlyALoadedPieceReplacesIt()
    {
        Assert.Equal("waltz 1", Heard("Audio.PlayMusic(1) Audio.PlayMusic(2) Audio.PlayMusic(3)"));
        _game.Step(1, 4.5);
        Assert.Equal("", Heard("Audio.SetEnabled(Type.Music, false)"));
        _game.Step(1, 0.25);
        Assert.Equal("waltz 1", Heard("Audio.SetEnabled(Type.Music, true)"));
        Assert.Equal((1, 0.5f), (Players, AudioManager.Instance!.GetComponent<AudioPlayer>()!.time));
    }

    /// <summary>
    /// Switching the types back on brings back the music alone. The channel's own enable does not
    /// overrule the switch of its type.
    /// </summary>
    [Fact]
    public void MusicStartedWhileOffWaitsWhereSoundsAndVoicesAreDropped()
    {
        Assert.Equal("", Heard("""
            for type = 0, 2 do Audio.SetEnabled(type, false) end
            Audio.PlayMusic(1) Audio.PlayTempSound(7) Audio.PlayVoice(Clip("hi"))
            local own = Mox.Audio.AudioClr.Create(Engine.SceneObject("Own"), Type.Sound)
            own.enable = true
            own:PlayClip(Clip("own"), true)
            """));
        Assert.Equal("march 1", Heard("for type = 0, 2 do Audio.SetEnabled(type, true) end"));
    }

    /// <summary>
    /// Before its first play the channel has no player, so the volume set on it is lost and reads
    /// 1. Once destroyed it gives the player back, and the music takes that one, which keeps the
    /// count at one.
    /// </summary>
    [Fact]
    public void AChannelBorrowsItsPlayerFromItsFirstPlayToItsEnd()
    {
        Assert.Equal("bang 0.25", Heard("""
            channel = Mox.Audio.AudioClr.Create(Engine.SceneObject("Own"), Type.Sound)
            channel.volume = 0.25
            assert(channel.volume == 1 and channel.length == 0 and channel.clip == nil and not channel.isPlaying)
            channel:PlayPath("audio/sound/7.vesk/7", true)
            channel.volume = 0.25
            assert(channel.length == 2 and channel.isPlaying and channel.type == Type.Sound)
            """));
        Assert.Equal("", Heard("channel.enable = false"));
        Assert.Equal("bang 0.25", Heard("channel.enable = true"));
        Assert.Equal("march 1", Heard("channel:Destroy() Audio.PlayMusic(1)"));
        Assert.Equal(1, Players);
    }

    /// <summary>
    /// A delay of 0 takes effect within the script. The half second has to end between the 20th and
    /// the 26th step.
    /// </summary>
    [Fact]
    public void AChannelIsDestroyedNowOrAfterTheDelayItIsGiven()
    {
        _game.Run("""
            local Clr = Mox.Audio.AudioClr
            now = Clr.Create(Engine.SceneObject("Now"), Type.Sound)
            later = Clr.Create(Engine.SceneObject("Later"), Type.Sound)
            now:Destroy(0)
            later:Destroy(0.5)
            assert(not now.IsAlive and later.IsAlive)
            """);
        _game.Step(20);
        Assert.True(_game.Eval<bool>("later.IsAlive"));
        _game.Step(6);
        Assert.False(_game.Eval<bool>("later.IsAlive"));
    }

    /// <summary>
    /// A two-second clip started every quarter second overlaps with seven others, so at most 8
    /// sound at once. Each tenth id is not loaded and plays nothing. When all is quiet the
    /// temporary channels are gone, while the 8 players stay for later use.
    /// </summary>
    [Fact]
    public void TemporarySoundsLeaveNoChannelAndNoMorePlayersThanWereHeardAtOnce()
    {
        int mostAtOnce = 0;
        for (int i = 0; i < 1000; i++)
        {
            AudioManager.PlayTempSound(i % 10 == 0 ? 404 : 7);
            mostAtOnce = Math.Max(mostAtOnce, _device.Running.Length);
            _game.Step(1, 0.25);
        }

        _game.Step(1, 2);
        Assert.Equal((2, 8, 8), (Channels, mostAtOnce, Players));
    }

    [Fact]
    public void ASoundThatIsNotToBeHadIsWarnedOfOnceForItsId()
    {
        _game.Run("for _ = 1, 3 do Audio.PlayTempSound(404) Audio.PlayTempSound(405) Audio.PlayTempSound(7) end");
        Assert.Equal(
            [
                "PlayTempSound(404) plays nothing: load its bundle \"audio/sound/404.vesk\" first.",
                "PlayTempSound(405) plays nothing: load its bundle \"audio/sound/405.vesk\" first.",
            ],
            _game.TakeLog(LogType.Warning).Where(line => line.StartsWith("PlayTempSound")));
    }

    /// <summary>
    /// Warning once for each id would give about 2000 lines here; the limit keeps the log bounded
    /// however many ids a script asks for.
    /// </summary>
    [Fact]
    public void AScriptThatAsksForANewSoundEachTimeIsWarnedOfAFewHundredAtMost()
    {
        _game.Run("for id = 1, 2000 do Audio.PlayTempSound(id) end");
        Assert.InRange(_game.TakeLog(LogType.Warning).Count(line => line.StartsWith("PlayTempSound")), 1, 256);
    }

    /// <summary>
    /// The clip lasts 0.4 seconds, four samples at 10 a second. If its channel followed the time
    /// scale, it would be cut short at 4 and never go at 0. Of the four channels, two are the
    /// lasting ones, one is the blip's and one is that of the missing sound.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void ATemporarySoundIsHeardInFullAndGoesWithItsClipWhateverTheTimeScale(float scale)
    {
        _game.Run($$"""
            Engine.Time.timeScale = {{scale}}
            Audio.PlayClip(Type.Sound, Engine.AudioClip("blip", {0, 0.5, 0, -0.5}, 1, 10))
            Audio.PlayTempSound(404)
            """);
        _game.Step(15);
        Assert.Equal(("blip 1", 4), (Heard(""), Channels));

        // The channel without a clip stays its second, and then goes too.
        _game.Step(6);
        Assert.Equal(3, Channels);
        _game.Step(30);
        Assert.Equal(2, Channels);
    }

    /// <summary>
    /// The first click finds no clip and must not open a channel. The second follows the Sound
    /// volume, which shows the type it plays as.
    /// </summary>
    [Fact]
    public void AClickPlaysTheClipOfItsObjectAsASound()
    {
        var ui = new TestUI(_game);
        var sound = ui.AddWithImage<UIClickSound>(new Rect(0, 0, 100, 100));
        ui.Click(50, 50);
        Assert.Equal(2, Channels);

        sound.clip = Tone.Clip(1);
        ui.Click(50, 50);
        Assert.Equal("Tone 0.5", Heard("Audio.SetVolume(Type.Sound, 0.5)"));
    }

    /// <summary>
    /// Runs the script, then lists the device's clips as name and gain, sorted so that the order in
    /// which they started does not matter. An empty script just reads the present state.
    /// </summary>
    private string Heard(string lua)
    {
        _game.Run(lua);
        return string.Join(", ", _device.Running.Select(line => $"{line.Clip.name} {line.Gain}").Order());
    }
}
