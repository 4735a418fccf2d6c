/*
 * Plays and records through a DiskAudio device and checks the samples that reach it, by pitch,
 * level and length. Start builds a world on that device and adds the AudioManager; the test
 * through Lua builds a TestGame on it instead. Sound runs in real time, so tests wait on the disk
 * for what is heard and step the world for what the game itself does. The disk is declared before
 * the world or game, which is therefore disposed first.
 */
using Mox.Audio;

namespace Mox.Tests;

public sealed class SdlAudioTests
{
    [Fact]
    public void AToneComesOutAtItsPitchAndVolumeAndNotAtAllWhileItsTypeIsOff()
    {
        using var disk = new DiskAudio();
        using TestWorld world = Start(disk);
        // The clip is started while its type is off; switching the type on below makes it heard
        // without another PlayClip.
        AudioManager.SetEnabled(AudioType.Music, false);
        AudioClr.Create(new SceneObject(), AudioType.Music).PlayClip(Tone.Clip(0.1), loop: true);
        disk.Wait(0.1);
        Assert.All(disk.Played(), sample => Assert.Equal(0, sample));

        AudioManager.SetEnabled(AudioType.Music, true);
        Assert.Equal(0.5, disk.Measure(440), 0.01);
        AudioManager.SetVolume(AudioType.Music, 0.5f);
        Assert.Equal(0.25, disk.Measure(440), 0.01);

        // Puts a silent left sample before each right one. The pitch of 1000 tells this sound
        // apart from the music at 440, which still loops.
        float[] rightOnly = [.. Tone.Samples(1000, 60, 22_050).SelectMany(sample => new[] { 0, sample })];
        AudioManager.PlayClip(AudioType.Sound, new AudioClip("Right", rightOnly, channels: 2, 22_050));
        Assert.Equal(0.5, disk.Measure(1000, channel: 1), 0.01);
        Assert.Equal(0, disk.Measure(1000), 0.01);
        Assert.Equal(0, Allocations.Of(() => world.Step(5)));
    }

    [Fact]
    public void AClipIsPlayedWholeAndALoopWithoutAGapThoughNoFrameRuns()
    {
        using var disk = new DiskAudio();
        using TestWorld world = Start(disk);
        var player = new SceneObject().AddComponent<AudioPlayer>();
        player.clip = new AudioClip("Level", [.. Enumerable.Repeat(0.5f, 800)], channels: 1, 8000);
        player.Play();
        disk.Wait(0.1);
        // 800 samples at 8000 a second last 0.1 s. Counting those above half the level allows for
        // soft edges, and 5.0 is a tolerance in samples; an int 5 would mean decimal places.
        Assert.Equal(DiskAudio.Frequency / 10, disk.Played().Count(sample => sample > 0.25f), 5.0);

        player.loop = true;
        player.Play();
        disk.Wait(0.5);
        // The last 0.4 s hold four rounds of the clip, so a gap at a seam would show as a sample
        // away from 0.5.
        Assert.All(disk.Played()[^(DiskAudio.Frequency * 4 / 10)..], sample => Assert.Equal(0.5, sample, 0.01));
    }

    [Fact]
    public void ASoundIsPlayedWholeWhenTheGameRunsFourTimesFaster()
    {
        using var disk = new DiskAudio();
        using var game = new TestGame(options => options with { Audio = disk.Device });
        game.Run("""
            local level = {}
            for i = 1, 3200 do level[i] = 0.5 end
            Engine.Time.timeScale = 4
            Mox.Audio.AudioManager.PlayClip(Mox.Audio.AudioType.Sound, Engine.AudioClip("Level", level, 1, 8000))
            """);
        // At four times the speed 0.4 s of game time go by in 0.1 s, yet the device must still get
        // the clip's whole 0.4 s.
        game.Step(25);
        disk.Wait(0.5);
        Assert.Equal(DiskAudio.Frequency * 4 / 10, disk.Played().Count(sample => sample > 0.25f), 5.0);
    }

    [Fact]
    public void LongMusicIsDecodedOnlyOnceItIsPlayed()
    {
        using var disk = new DiskAudio();
        using TestWorld world = Start(disk);
        // The empty file is there for its path; sox then writes eleven seconds of tone over it.
        string file = world.Write("Data/Resources/Music.ogg", []);
        ChildProcess.Run("sox", ["-r", "8000", "-n", file, .. "synth 11 sine 440 vol 0.5".Split(' ')]);
        AudioClip music = BuiltIn.Load<AudioClip>("Music")!;
        // The length is known before any sample is decoded. Once PlayClip has been called,
        // Store.Ready fills up while the world steps.
        Assert.Equal((11, 0), (music.length, music.Store.Ready.Length));

        AudioClr.Create(new SceneObject(), AudioType.Music).PlayClip(music, loop: true);
        world.StepUntil(() => music.Store.Ready.Length == music.sampleCount);
        Assert.Equal(0.5, disk.Measure(440), 0.02);
    }

    [Fact]
    public void AToneAtTheMicrophoneComesBackAtTheRecordersRate()
    {
        using var disk = new DiskAudio();
        using TestWorld world = Start(disk);
        disk.Feed(Tone.Samples(440, 1, DiskAudio.Frequency));
        new SceneObject().AddComponent<AudioRecord>();

        Assert.True(AudioRecord.Begin(0.2f));
        world.StepUntil(() => !Recording.IsMicrophoneBusy);
        AudioClip clip = AudioRecord.End();
        // The peak is sought at the clip's own rate, so a wrong rate would move the tone away from
        // 440. AsSpan throws if the clip holds fewer than 8000 samples.
        Assert.Equal(0.5, Tone.PeakAt(440, clip.GetSamples().AsSpan(0, 8000), clip.frequency), 0.01);
    }

    [Fact]
    public void WithoutADeviceThereIsOneWarningAndNoMicrophoneAndPlayersKeepTime()
    {
        using var disk = new DiskAudio(driver: "none");
        using TestWorld world = Start(disk);
        new SceneObject().AddComponent<AudioRecord>();
        AudioClr channel = AudioClr.Create(new SceneObject(), AudioType.Sound);
        // Setting up gives no warning yet. The clip, the voice and the microphone below then cause
        // a single one between them.
        Assert.Empty(world.TakeLog(LogType.Warning));

        channel.PlayClip(Tone.Clip(1), loop: false);
        AudioManager.PlayVoice(channel.clip);
        Assert.False(AudioRecord.Begin(1));
        Assert.Contains("silence", Assert.Single(world.TakeLog(LogType.Warning)));
        // With no device the one-second clip ends by frame time: 0.9 s falls short of its end and
        // 1.1 s is past it.
        world.Step(1, 0.9);
        Assert.True(channel.isPlaying);
        world.Step(1, 0.2);
        Assert.False(channel.isPlaying);
    }

    private static TestWorld Start(DiskAudio disk)
    {
        var world = new TestWorld(options => options with { Audio = disk.Device });
        new SceneObject().AddComponent<AudioManager>();
        return world;
    }
}
