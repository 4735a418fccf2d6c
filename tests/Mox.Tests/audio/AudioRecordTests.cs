/*
 * Checks the voice recorder that scripts reach as Record, and the conversion between audio clips
 * and gzipped bytes. The constructor starts a game on a fake audio device and leaves two Lua
 * globals behind, Record and recorder, which the tests then drive through Lua. Speak feeds the
 * device, Step lets the game take the sound in, and results come back through Eval, Error or the
 * log. The conversion tests call AudioRecord directly where no game is needed.
 */
using CsCheck;
using Mox.Audio;
using Mox.Util;

namespace Mox.Tests;

public sealed class AudioRecordTests : IDisposable
{
    private readonly TestAudioDevice _device = new();
    private readonly TestGame _game;

    public AudioRecordTests()
    {
        _game = new TestGame(options => options with { Audio = _device });
        _game.Run("Record = Mox.Audio.AudioRecord recorder = Engine.SceneObject('Recorder'):AddComponent(Record)");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At 8000 samples a second, asking for 0.2 s still yields one second, and 1.5 s spoken out of
    /// 3 yields 12,000. Asking for 60 s stops at 20 s, or 160,000 samples, even when 25 s arrive in
    /// one frame.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5, 4, 8000)]
    [InlineData(3, 0.5, 3, 12_000)]
    [InlineData(60, 0.5, 50, 160_000)]
    [InlineData(20, 25, 1, 160_000)]
    public void ARecordingLastsUntilItsTimeOrItsEndAndAFullBufferIsKept(
        float asked, double frameSeconds, int frames, int samples)
    {
        Assert.True(_game.Eval<bool>($"Record.Begin({asked}) and not Record.Begin(1)"));
        for (int i = 0; i < frames; i++)
        {
            _device.Speak(frameSeconds);
            _game.Step(1, frameSeconds);
        }

        // A full buffer does not end the recording; only End does, after which Begin succeeds
        // again.
        Assert.True(_game.Eval<bool>("Record.IsRecording"));
        Assert.Equal(samples, _game.Eval<int>("Record.End().sampleCount"));
        Assert.Equal(["AudioRecord Begin", $"AudioRecord End {samples}"], _game.TakeLog(LogType.Info)[^2..]);
        Assert.True(_game.Eval<bool>("not Record.IsRecording and Record.Begin(1)"));
    }

    [Fact]
    public void AnEmptyRecordingIsAnErrorAndADestroyedRecorderFreesTheMicrophone()
    {
        Assert.Contains("0 samples", _game.Error("Record.Begin(5) Record.End()"));
        // This Begin can succeed only if the failed End above also closed its recording.
        _game.Run("assert(Record.Begin(5)) recorder:DestroyImmediate()");
        Assert.Contains("no AudioRecord", _game.Error("Record.End()"));
        Assert.False(Recording.IsMicrophoneBusy);
    }

    [Fact]
    public void ASampleIsOneByteRoundedToEven()
    {
        // A byte is the sample times 128, rounded to even, plus 127, then clamped. So 1.5 / 128
        // rounds to 2 and gives 129, while -1 gives -1 and is clamped to 0.
        float[] samples = [0, 0.5f, -1, 1, 0.99f, 0.5f / 128, 1.5f / 128, 7];
        byte[] packed = AudioRecord.AudioClipToBytes(new AudioClip("Test", samples, channels: 2, 44_100));
        Assert.Equal([127, 191, 0, 255, 254, 127, 129, 255], ZipUtil.DecompressGZip(packed));

        AudioClip doubled = AudioRecord.BytesToAudioClip(packed, gain: 2);
        Assert.Equal(("AC", 1, 8000, 8), (doubled.name, doubled.channels, doubled.frequency, doubled.sampleCount));
        Assert.Equal([0, 1], doubled.GetSamples()[..2]);
    }

    [Fact]
    public void BytesSurviveBeingAClip() => Gen.Byte.Array[1, 300].Sample(bytes =>
    {
        AudioClip clip = AudioRecord.BytesToAudioClip(ZipUtil.CompressGZip(bytes), gain: 1);
        return ZipUtil.DecompressGZip(AudioRecord.AudioClipToBytes(clip)).SequenceEqual(bytes);
    });

    [Fact]
    public void AClipLongerThanARecordingIsRefusedBeforeItIsInflatedWhole()
    {
        _game.Set("full", AudioRecord.AudioClipToBytes(new AudioClip("Full", new float[160_000], 1, 8000)));
        Assert.Equal(160_000, _game.Eval<int>("Record.BytesToAudioClip(full, 1).sampleCount"));

        // 64 MB of silence: more than two hours of voice, in less than 100 KB.
        _game.Set("long", AudioRecord.AudioClipToBytes(new AudioClip("Long", new float[30 * 8000], 1, 8000)));
        _game.Set("bomb", Silence(64 << 20));
        Assert.Contains("more than 25 seconds", _game.Error("Record.BytesToAudioClip(long, 1)"));
        // This counts what the thread allocates in total, so even buffers dropped at once would
        // show up against the 4 MB limit.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Contains("BytesToAudioClip: ", _game.Error("Record.BytesToAudioClip(bomb, 1)"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
    }

    [Theory]
    [InlineData("''")]
    [InlineData("'this is not gzip'")]
    [InlineData("Record.AudioClipToBytes(Engine.AudioClip('Test', {0, 1}, 1, 8000)):sub(1, -5)")]
    public void BytesThatAreNoClipAreAnError(string bytes) =>
        Assert.Contains("BytesToAudioClip", _game.Error($"Record.BytesToAudioClip({bytes}, 1)"));

    private static byte[] Silence(int length)
    {
        var packed = new MemoryStream();
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.Fastest))
        {
            var chunk = new byte[1 << 20];
            Array.Fill(chunk, (byte)127);
            for (int written = 0; written < length; written += chunk.Length)
                gzip.Write(chunk);
        }

        // The gzip stream must be closed first, because closing writes its last block and trailer.
        return packed.ToArray();
    }
}
