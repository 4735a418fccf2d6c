using Mox.Util;

namespace Mox.Audio;

/// <summary>
/// Records short clips from the microphone, and turns clips into few bytes and back. To record, add it to an object.
/// </summary>
public sealed class AudioRecord : Component
{
    /// <summary>The most seconds that a recording can last.</summary>
    public const int RECORD_SEC = 20;

    /// <summary>The samples a second of every recording.</summary>
    public const int RECORD_FREQUENCY = 8000;

    private const string ClipName = "AC";
    private const int SilentByte = 127;
    private const float ByteSteps = 128;

    // In seconds: a recording with a margin. The bytes of a voice message come from other players.
    private const int LongestClip = RECORD_SEC + 5;

    // Set only while the microphone is open.
    private Recording? recordAC;

    private float[] recordBuff = [];
    private bool recording;
    private float time;

    public static AudioRecord? Instance { get; private set; }

    /// <summary>True from a successful Begin until End, also once the time has run out.</summary>
    public static bool IsRecording => Running.recording;

    private static AudioRecord Running =>
        Instance ?? throw new InvalidOperationException("There is no AudioRecord; add one to an active object first.");

    /// <summary>
    /// Starts to record for at most so many seconds, held to 1..20. False if there is no free microphone.
    /// </summary>
    public static bool Begin(float seconds) => Running.DoBegin(seconds);

    /// <summary>Stops, and returns what was recorded. It is an error if that is nothing at all.</summary>
    public static AudioClip End() => Running.DoEnd();

    /// <summary>Packs a clip's samples, a byte each and gzipped. Its rate and its channels are not kept.</summary>
    public static byte[] AudioClipToBytes(AudioClip clip)
    {
        ReadOnlySpan<float> samples = clip.Samples;
        var bytes = new byte[samples.Length];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = byte.CreateSaturating(MathF.Round(samples[i] * ByteSteps) + SilentByte);
        return ZipUtil.CompressGZip(bytes);
    }

    /// <summary>
    /// Unpacks such bytes into a mono clip of 8000 samples a second, multiplying each sample by the gain. Bytes that
    /// hold no clip are an error, and so are those of a clip longer than 25 seconds, which no recording is.
    /// </summary>
    public static AudioClip BytesToAudioClip(byte[] bytes, float gain)
    {
        byte[] samples = ZipUtil.DecompressGZip(bytes, LongestClip * RECORD_FREQUENCY)
            ?? throw new InvalidDataException(
                $"The bytes hold a clip of more than {LongestClip} seconds; a recording lasts at most {RECORD_SEC}.");
        return MakeClip(Array.ConvertAll(samples, value => (value - SilentByte) / ByteSteps * gain));
    }

    internal bool DoBegin(float seconds)
    {
        if (recording || Recording.IsMicrophoneBusy || Recording.MicrophoneName is null)
            return false;

        time = seconds > 1 ? MathF.Min(seconds, RECORD_SEC) : 1;
        recordBuff = [];
        recordAC = Recording.Start(RECORD_SEC, RECORD_FREQUENCY);
        if (recordAC is null)
            return false;

        recording = true;
        Log.Info("AudioRecord Begin");
        return true;
    }

    internal AudioClip DoEnd()
    {
        recording = false;
        FinishCapture();
        AudioClip clip = MakeClip(recordBuff);
        Log.Info($"AudioRecord End {recordBuff.Length}");
        return clip;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (recordAC?.Samples.Length >= time * RECORD_FREQUENCY)
            FinishCapture();
    }

    protected override void OnDestroy()
    {
        FinishCapture();
        if (Instance == this)
            Instance = null;
    }

    private static AudioClip MakeClip(float[] samples) => new(ClipName, samples, channels: 1, RECORD_FREQUENCY);

    private void FinishCapture()
    {
        if (recordAC is null)
            return;
        recordAC.Stop();
        recordBuff = recordAC.Samples.ToArray();
        recordAC = null;
    }
}
