using GameCore;
using Mox.Base;
using Mox.Util;

namespace GameTRD;

/// <summary>
/// Voice messages for a chat: record one and get an id to send to other players, play one by its id, or turn it
/// into text. Nothing works before Init. Failures are written to the log, and their callbacks are not called.
/// </summary>
public sealed class VoiceMsgHelper : USingleton<VoiceMsgHelper>
{
    /// <summary>The mode for messages alone.</summary>
    public const int MODE_MESSAGE = 1;

    /// <summary>The mode for messages and speech to text. Init sets it.</summary>
    public const int MODE_TRANSLATION = 2;

    private const int Language = 0;

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan TransferTimeout = TimeSpan.FromSeconds(60);

    private IVoiceService? _service;
    private bool hasKey;
    private string? lastFileID;
    private float lastFileSec;
    private string? lastFileText;
    private Action<string, float>? onUploadOK;
    private Action<string, string>? onTranslateOK;

    // The files that are being downloaded. A message asked for again meanwhile is played when its download ends.
    private readonly HashSet<string> downloading = [];

    /// <summary>The id of the last recording, once it has been uploaded.</summary>
    public static string? LastFileID => Running.lastFileID;

    /// <summary>The length in seconds of the last recording, once it has been uploaded.</summary>
    public static float LastFileSec => Running.lastFileSec;

    /// <summary>The result of the last speech to text.</summary>
    public static string? LastFileText => Running.lastFileText;

    /// <summary>Makes the service, at the first Init. This is the place to put in another.</summary>
    internal Func<IVoiceService> OpenService { get; set; } = FolderVoiceService.Open;

    private static IVoiceService? Service => Running._service;

    private static string RecordingPath => $"{BaseConfig.VoicePath}/recording.dat";

    /// <summary>
    /// Connects to the voice service. Recording is possible a few frames later, once that has answered.
    /// </summary>
    public static void Init(string? appId, string? appKey, string? openId)
    {
        IVoiceService service = Service ?? Running.Connect();
        Check(service.Initialise(appId, appKey, openId), "init");
        service.Mode = MODE_TRANSLATION;
        Log.Error($"VMH ApplyMessageKey:{service.ApplyMessageKey(RequestTimeout):D}");
        Directory.CreateDirectory(BaseConfig.VoicePath);
    }

    /// <summary>Chooses MODE_MESSAGE or MODE_TRANSLATION.</summary>
    public static void SetMode(int mode) => Service?.Mode = mode;

    /// <summary>Drops the callbacks that wait for an upload or a text.</summary>
    public static void UnAction() => Running.DropCallbacks();

    /// <summary>Starts to record a message, and tells whether that has worked.</summary>
    public static bool StartRecord() =>
        Service is { } service && Running.hasKey && Check(service.StartRecording(RecordingPath), "StartRecord");

    /// <summary>
    /// Stops and uploads the recording, then calls back with its id and seconds. Nil uploads nothing.
    /// </summary>
    public static void StopRecord(Action<string, float>? callback)
    {
        if (Service is not { } service)
            return;

        Running.ForgetUpload();
        if (!Check(service.StopRecording(), "StopRecord") || callback is null)
            return;
        Running.onUploadOK = callback;
        Check(service.Upload(RecordingPath, TransferTimeout), "UploadRecordedFile");
    }

    /// <summary>Stops, uploads and asks for the text. When the callback runs, the three Last values are set.</summary>
    public static void StopRecordAndToText(Action? callback) =>
        StopRecord((fileId, _) => RecordToText(fileId, (_, _) => callback?.Invoke()));

    /// <summary>Stops the recording without uploading it.</summary>
    public static void CancelRecord()
    {
        if (Service is not { } service)
            return;
        Running.ForgetUpload();
        service.StopRecording();
    }

    /// <summary>
    /// Plays a message. It is downloaded the first time, and kept; asked for again while it downloads, it is played
    /// once, when it is there.
    /// </summary>
    public static void PlayRecord(string? fileId)
    {
        if (Service is not { } service || string.IsNullOrEmpty(fileId))
            return;

        // A file that is being downloaded may be there, but not yet whole.
        string path = $"{BaseConfig.VoicePath}/{StringUtil.GetMD5HashCode(fileId)}.dat";
        if (Running.downloading.Contains(path))
            return;

        string subject = $" file:{path} id:{fileId}";
        if (File.Exists(path))
            Check(service.Play(path), "PlayRecordedFile", subject);
        else if (Check(service.Download(fileId, path, TransferTimeout), "DownloadRecordedFile", subject))
            Running.downloading.Add(path);
    }

    public static void StopPlayRecord() => Service?.StopPlaying();

    /// <summary>
    /// Asks for a message's text, and later calls back with its id and the text. False if that is refused.
    /// </summary>
    public static bool RecordToText(string? fileId, Action<string, string>? callback)
    {
        if (Service is not { } service)
            return false;

        Running.lastFileText = "";
        Running.onTranslateOK = callback;
        return Check(service.SpeechToText(fileId, Language, RequestTimeout), "RecordToText");
    }

    /// <summary>How loud the recording is at this moment, from 0 to 100.</summary>
    public static int GetMicLevel() => Service?.MicLevel ?? 0;

    /// <summary>How loud the playing message is at this moment, from 0 to 100.</summary>
    public static int GetSpeakerLevel() => Service?.SpeakerLevel ?? 0;

    /// <summary>The volume of recordings in percent, from 0 to 800; at first 100.</summary>
    public static void SetMicVolume(int volume) => Service?.MicVolume = volume;

    /// <summary>The volume of playback in percent, from 0 to 100; at first 100.</summary>
    public static void SetSpeakerVolume(int volume) => Service?.SpeakerVolume = volume;

    protected override void OnFrame() => _service?.Poll();

    protected override void OnPause(bool paused) => _service?.IsPaused = paused;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DropCallbacks();
        _service?.Dispose();
    }

    private static bool Check(VoiceReply reply, string request, string subject = "")
    {
        if (reply != VoiceReply.Accepted)
            Log.Error($"VMH {request} error:{reply:D}{subject}");
        return reply == VoiceReply.Accepted;
    }

    private static bool Check(VoiceCode code, VoiceCode success, string label)
    {
        if (code != success)
            Log.Error($"VMH {label}:{code}");
        return code == success;
    }

    private IVoiceService Connect()
    {
        _service = OpenService();
        _service.KeyApplied += OnKeyApplied;
        _service.Uploaded += OnUploaded;
        _service.Downloaded += OnDownloaded;
        _service.Transcribed += OnTranscribed;
        return _service;
    }

    private void DropCallbacks() => (onUploadOK, onTranslateOK) = (null, null);

    private void ForgetUpload() => (onUploadOK, lastFileID, lastFileSec) = (null, "", 0);

    private void OnKeyApplied(VoiceCode code)
    {
        Log.Error($"VMH OnApplyMessageKeyComplete enter:{code}");
        hasKey |= Check(code, VoiceCode.KeyApplied, "OnApplyMessageKeyComplete error");
    }

    private void OnUploaded(VoiceCode code, string path, string fileId)
    {
        if (!Check(code, VoiceCode.UploadDone, "OnUploadReccordFileComplete code"))
            return;
        (lastFileID, lastFileSec) = (fileId, _service!.Measure(path).Seconds);
        onUploadOK?.Invoke(fileId, lastFileSec);
    }

    private void OnDownloaded(VoiceCode code, string path, string fileId)
    {
        downloading.Remove(path);
        if (Check(code, VoiceCode.DownloadDone, "OnDownloadRecordFileComplete code"))
            _service!.Play(path);
    }

    private void OnTranscribed(VoiceCode code, string fileId, string text)
    {
        if (!Check(code, VoiceCode.TextDone, "OnSpeechToText code"))
            return;
        lastFileText = text;
        onTranslateOK?.Invoke(fileId, text);
    }
}
