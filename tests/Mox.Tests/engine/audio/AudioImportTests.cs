/*
 * Has the sox command line tool write short tones into the world's resources and loads them back
 * as audio clips. Synthesise makes the file, a test may then cut or alter its bytes on disk, and
 * only after that does BuiltIn.Load read it. The tests need sox to be installed.
 */
namespace Mox.Tests;

public sealed class AudioImportTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("wav", "-b 8")]
    [InlineData("wav", "-b 16")]
    [InlineData("wav", "-b 24")]
    [InlineData("wav", "-b 32 -e signed")]
    [InlineData("wav", "-b 32 -e float")]
    [InlineData("ogg", "-C 6")]
    public void AStereoFileKeepsItsLengthRateAndChannels(string extension, string format)
    {
        Synthesise($"Chord.{extension}", format);
        AudioClip clip = BuiltIn.Load<AudioClip>("Chord")!;

        Assert.Equal((2, 22_050, 0.5f), (clip.channels, clip.frequency, clip.length));
        // Samples are interleaved, so chunks of two are frames: the left channel must hold the 400
        // Hz tone and the right one the 600 Hz tone, both at half volume. Swapped or mixed
        // channels would miss the peak.
        float[][] frames = [.. clip.GetSamples().Chunk(2)];
        Assert.Equal(0.5, Tone.PeakAt(400, [.. frames.Select(frame => frame[0])], clip.frequency), 0.02);
        Assert.Equal(0.5, Tone.PeakAt(600, [.. frames.Select(frame => frame[1])], clip.frequency), 0.02);
    }

    [Theory]
    [InlineData("wav", 0)]
    [InlineData("wav", 30)]
    [InlineData("wav", 44)]
    [InlineData("ogg", 0)]
    [InlineData("ogg", 40)]
    [InlineData("ogg", 1000)]
    public void AFileThatEndsBeforeItsFirstSampleIsAnErrorThatNamesIt(string extension, int length)
    {
        string file = Synthesise($"Cut.{extension}", "-b 16");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..length]);

        Assert.Null(BuiltIn.Load<AudioClip>("Cut"));
        Assert.Contains($"Cut.{extension}", Assert.Single(_world.TakeErrors()));
    }

    [Fact]
    public void ACompressedSoundThatClaimsHoursCostsWhatItHolds()
    {
        string file = Synthesise("Liar.ogg", "-C 6", channels: 1);
        File.WriteAllBytes(file, Bombs.ClaimingSamples(File.ReadAllBytes(file), 1L << 26));
        AudioClip clip = BuiltIn.Load<AudioClip>("Liar")!;
        // The claim of 67,108,864 samples is believed for the count, but as floats they would take
        // 256 MiB. GetSamples may allocate 16 MiB at most and returns about the 0.5 * 22,050 =
        // 11,025 samples that are really there.
        Assert.Equal(1 << 26, clip.sampleCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        float[] samples = clip.GetSamples();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
        Assert.InRange(samples.Length, 10_000, 12_000);
    }

    private string Synthesise(string name, string format, int channels = 2)
    {
        // Writing an empty file first yields the full path, which sox then overwrites. Its effects
        // have to follow the output file on the command line.
        string file = _world.Write($"Data/Resources/{name}", []);
        string[] effects = "synth 0.5 sine 400 sine 600 vol 0.5".Split(' ');
        ChildProcess.Run("sox", ["-r", "22050", "-c", $"{channels}", "-n", .. format.Split(' '), file, .. effects]);
        return file;
    }
}
